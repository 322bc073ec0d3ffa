/*
 * Runs the rounds of the table from one countdown to the next. StartTimer starts the countdown and
 * BotsTick arms a delayed bet for the simulated seats; when the time is up the spin is pressed,
 * and the resolved round calls StartTimer again. Closing the menu after a restart request leads to
 * BackToGame, which either changes the table under the seated players (ChangeTable) or takes the
 * seats apart and builds them anew. The simulated players live in the parallel arrays of Pm.Bots,
 * indexed by the seat's MainID, while the chips on the cloth are registered per seat in
 * RouletteHelper.s_Bets. Seats must therefore give their chips back before they are removed or the
 * registry is reset.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino;

// The simulated players and the timing of the rounds.
public partial class ClientsManager
{
    private readonly SequenceSlot m_ShowSequence = new();
    private readonly SequenceSlot m_BackToGame = new();
    /// <summary>
    /// BackToGame starts ChangeTable and then ends itself, so the change has a slot apart from the
    /// sequence that launches it.
    /// </summary>
    private readonly SequenceSlot m_ChangeTable = new();

    // ---- simulated seats ----------------------------------------------------------------------

    /// <summary>Seeds the seated entries of the saved simulated seats that are empty (every one during the tutorial).</summary>
    public void SeedBots()
    {
        var bots = Pm.Bots;
        // A record without seat arrays cannot be indexed, so a new one replaces it; the local
        // variable is reassigned too, so the writes below reach the new record.
        if (bots.total == null || bots.total.Length == 0) Pm.Bots = bots = new PlayerManager.BotsData();
        // Names are drawn for all seats in one call, including seats that are then skipped, so
        // names[i] belongs to seat i.
        var names = m_BotNames.GetRandom(m_NumberOfAIClients, 10, false);
        for (int i = 0; i < m_NumberOfAIClients && i < bots.total.Length; i++)
        {
            // A total of -1 marks an empty seat. A seat at 0 is broke but still taken, and is left
            // to BotsTick to replace.
            if (!Pm.RouletteData.tutorial && bots.total[i] != -1) continue;
            bots.total[i] = BotTotalGenerator.GetRandom(Pm.Data.total, 1000, false);
            bots.bets[i] = 0;
            bots.nameIds[i] = names[i].Id;
            bots.names[i] = names[i].Name;
            bots.colors[i] = Utils.GenerateColor();
            SaveBotsAvatar(i, GameAvatar.GetRandom(this));
        }
    }

    /// <summary>New saved simulated seats for every seated entry (after the out-of-chips reward).</summary>
    public void RegenerateBots()
    {
        // The old record has to go first: outside the tutorial SeedBots leaves any seat alone
        // whose total is not -1.
        Pm.Bots = new PlayerManager.BotsData();
        SeedBots();
        Pm.SaveData();
    }

    /// <summary>
    /// Builds seats "AIPlayer0", "AIPlayer1" and so on from the saved record, with the loop index
    /// as MainID. The caller stores the list in s_AIClients. The saved arrays must hold at least
    /// number entries, since they are indexed without a check.
    /// </summary>
    public List<RouletteClient> CreateAIClients(int number)
    {
        var list = new List<RouletteClient>(number);
        var bots = Pm.Bots;
        for (int i = 0; i < number; i++)
        {
            string id = k_AIClientName + i;
            var existing = GetClient(id);
            // AddClient refuses a seat that is already registered, so an earlier seat with this ID
            // is removed first, which also returns its chips.
            if (existing != null) RemoveClient(existing);
            var seat = new RouletteClient(id, GetBotsAvatar(i), bots.names[i], i, bots.colors[i], Vector3.Zero, Vector3.Zero);
            AddClient(seat);
            list.Add(seat);
        }
        return list;
    }

    /// <summary>
    /// Gives a bot to each seat, starting from the seat's saved total. The result is a plain
    /// dictionary that FillBotLookup copies into the shared one.
    /// </summary>
    public Dictionary<RouletteClient, RouletteBot> CreateBotLookup(List<RouletteClient> clients)
    {
        var lookup = new Dictionary<RouletteClient, RouletteBot>();
        for (int p = 0; p < clients.Count; p++) lookup[clients[p]] = new RouletteBot(clients[p], Pm.Bots.total[clients[p].MainID], p);
        return lookup;
    }

    /// <summary>
    /// Mirrors SaveBotsAvatar: a slot added to one must be added to the other, or that part of the
    /// look is lost between saving and seating.
    /// </summary>
    public GameAvatar GetBotsAvatar(int botId)
    {
        var b = Pm.Bots;
        var a = new GameAvatar(this);
        a.SetItem(GameAvatar.SlotType.Face, b.avatarFaceId[botId], b.avatarFaceVariantId[botId]);
        a.SetItem(GameAvatar.SlotType.Hairstyle, b.avatarHairstyleId[botId], b.avatarHairstyleVariantId[botId]);
        a.SetItem(GameAvatar.SlotType.Beard, b.avatarBeardId[botId], b.avatarBeardVariantId[botId]);
        a.SetItem(GameAvatar.SlotType.Eyewear, b.avatarEyewearId[botId], b.avatarEyewearVariantId[botId]);
        a.SetItem(GameAvatar.SlotType.Clothes, b.avatarClothesId[botId], b.avatarClothesVariantId[botId]);
        a.SetItem(GameAvatar.SlotType.Hats, b.avatarHatId[botId], b.avatarHatVariantId[botId]);
        a.SetItem(GameAvatar.SlotType.Accessories, b.avatarAccessoryId[botId], b.avatarAccessoryVariantId[botId]);
        return a;
    }

    public void SaveBotsAvatar(int botId, GameAvatar a)
    {
        var b = Pm.Bots;
        b.avatarFaceId[botId] = a.FaceSlot.ItemID; b.avatarHairstyleId[botId] = a.HairstyleSlot.ItemID; b.avatarBeardId[botId] = a.BeardSlot.ItemID;
        b.avatarEyewearId[botId] = a.EyewearSlot.ItemID; b.avatarClothesId[botId] = a.ClothesSlot.ItemID; b.avatarHatId[botId] = a.HatsSlot.ItemID;
        b.avatarAccessoryId[botId] = a.AccessorySlot.ItemID;
        b.avatarFaceVariantId[botId] = a.FaceSlot.VariantID; b.avatarHairstyleVariantId[botId] = a.HairstyleSlot.VariantID; b.avatarBeardVariantId[botId] = a.BeardSlot.VariantID;
        b.avatarEyewearVariantId[botId] = a.EyewearSlot.VariantID; b.avatarClothesVariantId[botId] = a.ClothesSlot.VariantID; b.avatarHatVariantId[botId] = a.HatsSlot.VariantID;
        b.avatarAccessoryVariantId[botId] = a.AccessorySlot.VariantID;
        Pm.SaveData();
    }

    // ---- the simulated players' bets -----------------------------------------------------------

    /// <summary>Arms one timed bet per simulated player for the new countdown; a player below 10 chips is replaced first.</summary>
    public void BotsTick()
    {
        // The last countdown's bets are called off before new ones are armed, because Arm reuses
        // one TimedBet object per bot and must not rewind one that is still running.
        ClearPendingBots();
        foreach (var (seat, bot) in s_BotLookup)
        {
            // Payouts and bets are written to the saved record, so the bot's own total is
            // refreshed from there before it is judged: at 9 chips the player is replaced, at 10
            // it may bet.
            bot.SetTotal(Pm.Bots.total[seat.MainID]);
            if (bot.Total < k_MinBet) StartCoroutine(ReplaceBot(bot));
            else Arm(bot);
        }
    }

    private void Arm(RouletteBot bot)
    {
        // The entry is made before the coroutine starts, because step 0 of TimedBet gives up when
        // its bot has no entry. The null is then replaced by the real handle.
        pendingBots[bot] = null;
        if (!m_TimedBets.TryGetValue(bot, out var run)) m_TimedBets[bot] = run = new TimedBet(this);
        pendingBots[bot] = StartCoroutine(run.Begin(bot));
    }

    /// <summary>Betting has ended: every armed timed bet is called off, so no simulated bet lands after the countdown.</summary>
    public void ClearPendingBots()
    {
        foreach (var run in pendingBots.Values) StopCoroutine(run);
        pendingBots.Clear();
    }

    // Each simulated player's timed bet, kept: one a round. (Only an armed bet is running, and arming waits for the
    // pending ones to be called off.)
    private readonly Dictionary<RouletteBot, TimedBet> m_TimedBets = new();

    /// <summary>A simulated player's bet after a random part of the countdown, the time held while the table is paused.</summary>
    private sealed class TimedBet(ClientsManager owner) : SteppedSequence
    {
        private RouletteBot m_Bot = null!;
        private float m_Delay;
        /// <summary>
        /// Whether the table was paused when the current 0.1 s wait began; such a slice is not
        /// taken off the delay.
        /// </summary>
        private bool m_Held;

        public TimedBet Begin(RouletteBot bot)
        {
            // The bot is set and the steps rewound before the object is handed to StartCoroutine,
            // so one object serves countdown after countdown.
            m_Bot = bot;
            Restart();
            return this;
        }

        public override bool MoveNext()
        {
            switch (Step)
            {
                case 0:
                    {
                        if (!owner.pendingBots.ContainsKey(m_Bot)) return End();
                        // Without a timer a countdown of 30 s is assumed.
                        float r = owner.m_Timer != null ? owner.m_Timer.GetRemainingTime() : 30f;
                        // The bet falls between 2/15 and 2/3 of the time left: with 30 s
                        // remaining, the delay is 4 to 20 s, which leaves the last third free of
                        // simulated bets.
                        m_Delay = Rand.Range(r / 7.5f, r - r / 3f);
                        m_Held = MenuController.Paused;
                        return Wait(1, 0.1f);
                    }
                case 1:
                    {
                        // The delay shrinks in slices of 0.1 s, so a delay of 4 s takes about 40
                        // unpaused waits and a pause simply stretches it.
                        if (!m_Held) m_Delay -= 0.1f;
                        if (m_Delay > 0f)
                        {
                            m_Held = MenuController.Paused;
                            return Wait(1, 0.1f);
                        }
                        // The run takes itself off the pending list before betting, so a later
                        // ClearPendingBots does not try to stop a finished coroutine.
                        owner.pendingBots.Remove(m_Bot);
                        var seat = m_Bot.GetClient();
                        bool hidden = owner.m_HideBetsSwitch != null && !owner.m_HideBetsSwitch.Shown;
                        // The stake is based on the saved total as it stands now, not on the one
                        // read when the countdown began.
                        m_Bot.MakeBet(owner.m_RouletteHelper, Pm.Bots.total[seat.MainID], k_MinBet, k_MaxBet, hidden);
                        return End();
                    }
                default:
                    return End();
            }
        }
    }

    /// <summary>A broke simulated player leaves its seat to a new one, who bets in the running countdown.</summary>
    private IEnumerator ReplaceBot(RouletteBot bot)
    {
        // The seat object stays and gets a new look, name and colour, so the registry and both
        // lookups keep their key.
        var seat = bot.GetClient();
        s_ProfileDisplayLookup.TryGetValue(seat, out var display);
        display?.HideProfile(0.1f, null);
        // Waits 0.2 to 0.4 s, past the 0.1 s given to the hiding, so the data changes after the
        // old profile has gone.
        yield return new WaitForSeconds(Rand.Range(0.1f, 0.3f) + 0.1f);
        var used = new List<string>();
        // The displays still show the leaving player, so its name counts as used along with those
        // of the others at the table.
        foreach (var d in s_ProfileDisplayLookup.Values) used.Add(d.GetName());
        var name = m_BotNames.GetRandom(used, 10, false);
        int id = bot.ID;
        var bots = Pm.Bots;
        bots.total[id] = BotTotalGenerator.GetRandom(Pm.Data.total, 1000, false);
        bots.bets[id] = 0;
        bots.nameIds[id] = name.Id;
        bots.names[id] = name.Name;
        bots.colors[id] = Utils.GenerateColor();
        SaveBotsAvatar(id, GameAvatar.GetRandom(this));
        seat.Set(GetBotsAvatar(id), bots.colors[id], bots.names[id]);
        bot.SetTotal(bots.total[id]);
        display?.SetData(seat.Avatar, seat.Name, bots.total[id], seat.Color, false);
        display?.ShowProfile(0.25f);
        PlaySoundShowClient();
        yield return WaitForSeconds.Of(0.5f);
        // Step 0 reads the time remaining now, so the late arrival's delay fits into what is left
        // of the countdown.
        Arm(bot);
    }

    // ---- round timing -------------------------------------------------------------------------

    public void StartTimer()
    {
        // The timer starts first because the simulated bets take their delays from its remaining
        // time.
        m_Timer?.StartTimer();
        BotsTick();
    }

    public void StopTimer() => m_Timer?.StopTimer();

    public void InitGameBtns() => m_RouletteHelper?.UpdateGameBtns();

    public void ResetClients() => RouletteHelper.ResetClients();

    public void ShowBots() => m_ShowSequence.Start(this, ShowSequence());

    private IEnumerator ShowSequence()
    {
        foreach (var (seat, display) in s_ProfileDisplayLookup)
        {
            if (seat.ID != k_LocalClientName)
            {
                display.ShowProfile(0.1f);
                PlaySoundShowClient();
            }
            // The player's own entry waits as well: with three simulated seats the sequence takes
            // 4 x 0.1 = 0.4 s.
            yield return WaitForSeconds.Of(0.1f);
        }
    }

    private void HandleOnTimerFinished() => m_RouletteHelper?.PressedSpin();

    private void HandleOnWarningStarted()
    {
        // The bet display is punched for a bet of 0 to 9, below the minimum of 10; from 10 on the
        // warning passes quietly.
        if (RouletteHelper.GetBetValue(s_LocalClient) > 9) return;
        m_BetDisplay?.m_Scale?.Punch(0.5f, 2);
    }

    /// <summary>
    /// The timer's flag is on while the statistics or strategies panel is open and goes off when it
    /// closes.
    /// </summary>
    private void HandleWarningReady() { if (m_Timer != null) m_Timer.m_WarningReady = true; }
    private void HandleWarningStop() { if (m_Timer != null) m_Timer.m_WarningReady = false; }

    private void HandleOnResolved()
    {
        // When the table started in the tutorial, the first resolved round uses up the flag and
        // starts no countdown; later rounds do.
        if (m_TutorialFlag) { m_TutorialFlag = false; return; }
        StartTimer();
    }

    /// <summary>
    /// The request is just noted here; the table is rebuilt when the menu hides.
    /// </summary>
    private void HandleOnRestartGame() => m_RestartGameFlag = true;

    private void HandleOnHideMenu()
    {
        // During an interruption the flag stays set, so the rebuild happens at a later hide of the
        // menu.
        if (MenuController.Interruption || !m_RestartGameFlag) return;
        m_RestartGameFlag = false;
        m_BackToGame.Start(this, BackToGame());
    }

    private IEnumerator BackToGame()
    {
        if (RouletteHelper.IsBusy())
        {
            while (RouletteHelper.IsBusy()) yield return WaitForSeconds.Of(0.1f);
            yield return WaitForSeconds.Of(0.1f);
        }
        // With simulated players seated and chips in hand, changing the table is enough.
        // Otherwise, as after the tutorial, which seats none, or when the player ran out of chips,
        // everything is seated again below.
        if (s_AIClients.Count > 0 && !MenuController.IsOutOfChips)
        {
            m_ChangeTable.Start(this, ChangeTable());
            yield break;
        }

        // Re-seat: every chip still on the table goes back to its seat before the registries are reset.
        m_RouletteHelper?.DisableLayoutInput();
        ReturnAllChips();
        // The type is read before SetTableType and compared afterwards, so the registry is reset
        // just when the type really changed.
        bool wasAmerican = Pm.RouletteData.americanRoulette;
        m_MenuController?.SetTableType();
        m_RouletteHelper?.SetNumbers();
        m_RouletteHelper?.SetZones();
        if (wasAmerican != Pm.RouletteData.americanRoulette) RouletteHelper.ResetClients();
        if (MenuController.IsOutOfChips)
        {
            MenuController.IsOutOfChips = false;
            // The simulated displays go together with their saved records; the player's display
            // hangs under another parent and stays.
            DestroyDisplays(m_ClientsParent);
            RegenerateBots();
        }
        RemoveClient(GetClient(k_LocalClientName));
        // IDs without a registered seat give null, which RemoveClient ignores, so the loop may run
        // past the seats in use.
        for (int i = 0; i < 10; i++) RemoveClient(GetClient(k_AIClientName + i));
        RouletteAvatarDisplay? localDisplay = null;
        // The player's display is set aside for reuse while the others are destroyed.
        foreach (var (seat, display) in s_ProfileDisplayLookup)
            if (seat.ID == k_LocalClientName) localDisplay = display;
        foreach (var (seat, display) in s_ProfileDisplayLookup)
            if (display != localDisplay && display != null) DestroyImmediate(display.GameObject);
        s_LocalClient = null;
        s_AIClients.Clear();
        s_BotLookup.Clear();
        s_ProfileDisplayLookup.Clear();
        // The order matters: the displays are made from s_LocalClient and s_AIClients, and
        // BindDisplays reads the totals from the bot lookup.
        s_LocalClient = CreateLocalClient();
        s_AIClients.AddRange(CreateAIClients(Pm.RouletteData.tutorial ? 0 : m_NumberOfAIClients));
        FillBotLookup(CreateBotLookup(s_AIClients));
        FillDisplayLookup(CreateProfileDisplaysAfterTutorial(localDisplay));
        BindDisplays();
        m_BetDisplay?.Initialize(s_LocalClient);
        Pm.RouletteData.betsInLayout = false;
        m_RouletteHelper?.UpdateGameBtns();
        m_RouletteHelper?.EnableLayoutInput();
        ShowBots();
        // The countdown waits 0.5 s, a little longer than the 0.4 s in which ShowBots reveals
        // three simulated seats.
        Invoke(nameof(StartTimer), 0.5f);
    }

    /// <summary>The player leaves the table: the countdown stops, no seat bets any more, and every chip on the cloth goes back to its seat.</summary>
    public void LeaveTable()
    {
        m_Timer?.StopTimer();
        ClearPendingBots();
        ReturnAllChips();
    }

    private void ReturnAllChips()
    {
        if (m_RouletteHelper == null) return;
        // The keys are copied first, so the loop does not depend on s_Bets staying unchanged while
        // ClearBet works.
        var seats = new List<RouletteClient>(RouletteHelper.s_Bets.Keys);
        foreach (var seat in seats) m_RouletteHelper.ClearBet(seat, false, true);
    }

    /// <summary>The seats stay; their bets go back and the table type changes.</summary>
    private IEnumerator ChangeTable()
    {
        m_RouletteHelper?.DisableLayoutInput();
        m_Timer?.StopTimer();
        ClearPendingBots();
        yield return WaitForSeconds.Of(0.1f);
        m_RouletteHelper?.ClearAllBets(s_ProfileDisplayLookup);
        ReturnAllChips();
        yield return WaitForSeconds.Of(0.25f);
        bool wasAmerican = Pm.RouletteData.americanRoulette;
        m_MenuController?.SetTableType();
        m_RouletteHelper?.SetNumbers();
        m_RouletteHelper?.SetZones();
        if (wasAmerican != Pm.RouletteData.americanRoulette)
        {
            // The reset empties the registry, so the kept seats are registered again with empty
            // bet stacks. With an unchanged type they are still registered, and AddClient would
            // log an error for each.
            RouletteHelper.ResetClients();
            AddClient(s_LocalClient);
            foreach (var seat in s_AIClients) AddClient(seat);
        }
        m_RouletteHelper?.UpdateGameBtns();
        m_RouletteHelper?.EnableLayoutInput();
        StartTimer();
    }
}
