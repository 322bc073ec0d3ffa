/*
 * Builds the lobby cards of the three slot machines and wires each to its SlotCardScript. A card
 * is assembled with both the unlocked and the locked version of its parts in the same places, and
 * the script later shows one of each pair according to the player's chips. Texts that the script
 * fills are created empty and stored in its fields, so those fields must be set before its Start
 * runs. The front's info button and the back's close button turn the card, and the play button
 * opens the machine.
 */
using Engine;
using Engine.UI;
using Vornak.Casino.Art;
using Vornak.Casino.Slots.Rules;
using static Vornak.Casino.Scenes.DialogWidgets;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The three slot machines' lobby cards: on the front the machine's name, a small reel window of its symbols, the
/// jackpot, the paylines and the smallest bet with the play button; locked, a padlock with the chips needed; on
/// the back the bet limits.
/// </summary>
public static class SlotCards
{
    /// <summary>
    /// Card ids run from 0 to 2 and index the machine names as well as the limit and payline
    /// tables, so each of those needs an entry for every id counted here.
    /// </summary>
    public const int Count = 3;
    /// <summary>
    /// The names of these values become part of the sprite names, so the art has to carry the same
    /// names.
    /// </summary>
    private static readonly ReelValue[] Shown = [ReelValue.Pic7, ReelValue.Wild, ReelValue.Pic7];

    /// <summary>
    /// Here left is the row's left edge, not the first card's centre: the centres fall at half a
    /// spacing, one and a half, and two and a half from it. The array is in id order.
    /// </summary>
    public static SlotCardScript[] BuildAll(UiBuilder row, float left, GameObject game)
    {
        var cards = new SlotCardScript[Count];
        for (int i = 0; i < Count; i++)
            cards[i] = Build(row, i, (left + SceneLobby.CardSpacing / 2f + i * SceneLobby.CardSpacing, 0f), game);
        return cards;
    }

    public static SlotCardScript Build(UiBuilder row, int id, (float X, float Y) at, GameObject game)
    {
        float w = SceneLobby.CardWidth, h = SceneLobby.CardHeight;
        // The glow is a sibling made before the card and reaches 45 past it on each side. Since it
        // is not a child of the card, moving or hiding the card alone does not carry it along.
        var glow = row.Image("SlotGlow" + id, at: at, size: (w + 90f, h + 90f), sprite: "lobby-card-glow", type: ImageType.Sliced, raycastTarget: false);
        var cardRt = row.Rect("SlotCard" + id, at: at, size: (w, h));
        var card = cardRt.GameObject.AddComponent<SlotCardScript>();
        card.id = id;
        card.jackpot = SlotMachineAsset.StartJackpot(id);
        // The play button looks on this object for the LobbyController, which can hold the press
        // back while a lobby screen is open, and for the ChallengesHelper that takes the report.
        card.game = game;
        card.glow = glow.GameObject;
        var c = row.In(cardRt);
        // A machine without a prefix of its own borrows this set, which gives names such as
        // Sports_Wild.
        string prefix = SlotMachineData.SpritePrefix(SlotMachineAsset.Names[id]) ?? "Sports_";

        var front = c.Rect("FrontSide", anchors: Anchors.Stretch, size: (0, 0));
        card.frontSide = front.GameObject;
        var f = c.In(front);
        card.frontSideBg = f.Image("Bg", anchors: Anchors.Stretch, size: (0, 0), sprite: "lobby-card-" + id, type: ImageType.Sliced).GameObject;
        // Also serves as the script's sign that the card is locked: SetGlow reads whether this
        // object is active and keeps the glow off while it is.
        card.frontSideBgLocked = f.Image("BgLocked", anchors: Anchors.Stretch, size: (0, 0), sprite: "lobby-card-locked", type: ImageType.Sliced).GameObject;
        Label(f, "Name", "slots_machine_" + id, (-25f, h / 2f - 95f), (w - 300f, 80f), 46, GoldText, upper: true);
        var info = Round(f, "BtnInfo", (w / 2f - 95f, h / 2f - 95f), 110f, "icon-info");
        info.OnClick.AddListener(card.PressedBtnInfo);
        // Kept so that the script can hide the button on a locked card, which leaves no way to
        // turn it to the back.
        card.frontSideIconInfo = info.GameObject;

        card.frontSideSlotMachine = Machine(f, "Machine", prefix, false).GameObject;
        card.frontSideSlotMachineLocked = Machine(f, "MachineLocked", prefix, true).GameObject;

        // Has no locked twin, so the player count stays visible whether or not the machine can be
        // entered.
        var players = f.Rect("Players", at: (0f, 40f), size: (w - 80f, 70f));
        f.In(players).Image("Icon", at: (-120f, 0f), size: (64, 64), sprite: "icon-players", color: Palette.GoldLight, raycastTarget: false);
        card.playersCountValue = Text(f.In(players), "Value", "", (40f, 0f), (260, 64), 46, Ivory, align: TextAnchor.MiddleLeft);

        var bet = f.Rect("Bet", at: (0f, -h / 2f + 390f), size: (w - 80f, 260f));
        card.frontSideBet = bet.GameObject;
        var b = f.In(bet);
        b.Image("Panel", anchors: Anchors.Stretch, size: (0, 0), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
        Label(b, "JackpotLabel", "slots_jackpot", (0f, 85f), (w - 140f, 50f), 36, Ivory, upper: true);
        card.jackpotValue = Text(b, "JackpotValue", "", (0f, 30f), (w - 140f, 66f), 58, GoldText);
        Label(b, "PaylinesLabel", "slots_paylines", (-135f, -40f), (240f, 44f), 30, Ivory, upper: true);
        card.paylinesValue = Text(b, "PaylinesValue", "", (-135f, -90f), (240f, 56f), 46, GoldText);
        Label(b, "MinBetLabel", "lobby_min_bet", (135f, -40f), (240f, 44f), 30, Ivory, upper: true);
        card.betMinValue = Text(b, "MinBetValue", "", (135f, -90f), (240f, 56f), 46, GoldText);

        // Same place and size as the bet panel above, as only one of the two is shown at a time.
        var locked = f.Rect("BetLocked", at: (0f, -h / 2f + 390f), size: (w - 80f, 260f));
        card.frontSideBetLocked = locked.GameObject;
        var l = f.In(locked);
        l.Image("Lock", at: (0f, 55f), size: (130, 130), sprite: "icon-lock", color: Palette.GoldLight, raycastTarget: false);
        Label(l, "Needs", "lobby_locked", (0f, -35f), (w - 120f, 56f), 38, Ivory, upper: true);
        l.Image("Chip", at: (-110f, -100f), size: (64, 64), sprite: "chip-1000", raycastTarget: false);
        // Written once here, since the script keeps no reference to it. It is the same smallest
        // bet that Unlocked compares with the chips, so the card names exactly the sum that opens
        // it.
        Text(l, "Value", Format.GetMoney(GamesDefs.SLOTS_BET_LIMIT_MIN[id]), (65f, -100f), (260, 66), 52, GoldText, align: TextAnchor.MiddleLeft);

        var play = Pill(f, "BtnPlay", (0f, -h / 2f + 115f), (w - 140f, 140f), "btn-green", "menu_play", 56);
        // The handler checks the front side and the chips again at the press, so it does not rely
        // on this button being hidden in time.
        play.OnClick.AddListener(card.PressedBtnPlay);
        card.frontSideBtnPlay = play.GameObject;
        // Only a picture: it has no button component and ignores raycasts, so pressing the locked
        // version does nothing.
        var playLocked = f.Image("BtnPlayLocked", at: (0f, -h / 2f + 115f), size: (w - 140f, 140f), sprite: "btn-green", type: ImageType.Sliced,
            color: new Color(0.45f, 0.45f, 0.48f, 1f), raycastTarget: false);
        playLocked.PixelsPerUnitMultiplier = 0.6f;
        Label(f.In(playLocked), "Text", "menu_play", (0f, 2f), (w - 230f, 98f), 56, new Color(0.8f, 0.8f, 0.8f, 1f), upper: true);
        card.frontSideBtnPlayLocked = playLocked.GameObject;

        var back = c.Rect("BackSide", anchors: Anchors.Stretch, size: (0, 0));
        card.backSide = back.GameObject;
        var k = c.In(back);
        k.Image("Bg", anchors: Anchors.Stretch, size: (0, 0), sprite: "lobby-card-" + id, type: ImageType.Sliced);
        Label(k, "Title", "slots_info", (-25f, h / 2f - 95f), (w - 300f, 90f), 56, GoldText, upper: true);
        var close = Round(k, "BtnClose", (w / 2f - 95f, h / 2f - 95f), 110f, "icon-close");
        // The listener takes no argument, hence the lambda; the script ignores the value passed.
        close.OnClick.AddListener(() => card.PressedBtnCloseInfo(false));
        Label(k, "Name", "slots_machine_" + id, (0f, 250f), (w - 100f, 70f), 48, Ivory, upper: true);
        // Index 0 is the smallest bet and 1 the largest, the order in which the script's Init
        // fills them.
        card.betLimitValues = new Text?[2];
        card.betLimitValues[0] = BackRow(k, "MinBet", "lobby_min_bet", 120f);
        card.betLimitValues[1] = BackRow(k, "MaxBet", "lobby_max_bet", 20f);
        // The figure is set at once because this text is not stored on the card, unlike the
        // payline count on the front.
        BackRow(k, "Paylines", "slots_paylines", -80f).Value = GamesDefs.SLOTS_PAYLINES[id].ToString(System.Globalization.CultureInfo.InvariantCulture);
        Label(k, "About", "slots_card_info", (0f, -290f), (w - 110f, 260f), 38, Ivory, wrap: true);
        // Switched off once it is filled, so the back does not show over the front before the
        // script's Start sets the sides.
        back.GameObject.SetActive(false);
        return card;
    }

    // A small reel window: three of the machine's symbols in its frame colour.
    private static RectTransform Machine(UiBuilder f, string name, string prefix, bool locked)
    {
        // The locked version differs only in its greyed symbols and changed frame colour; position
        // and size are shared, so the two can be swapped in place.
        var tint = locked ? new Color(0.55f, 0.55f, 0.58f, 0.8f) : Color.White;
        var frame = f.Image(name, at: (0f, 200f), size: (520, 220), sprite: "menu-panel", type: ImageType.Sliced, color: locked ? Palette.Shade(Palette.Gold, -0.5f) : Palette.Gold, raycastTarget: false);
        var m = f.In(frame);
        m.Image("Window", size: (480, 180), sprite: "panel-soft", type: ImageType.Sliced, raycastTarget: false);
        // Symbols stand at -155, 0 and 155. Being 150 wide they leave gaps of 5 and reach 230 to
        // each side, inside the window's 240. The offset i - 1 centres exactly three, so a longer
        // list needs another offset.
        for (int i = 0; i < Shown.Length; i++)
            m.Image("Symbol" + i, at: ((i - 1) * 155f, 0f), size: (150, 150), sprite: prefix + Shown[i], color: tint, preserveAspect: true, raycastTarget: false);
        return frame.RectTransform;
    }

    /// <summary>
    /// Lays out one line of the card's back, with y measured from the card's centre, and returns
    /// the empty value text for the caller to store or fill.
    /// </summary>
    private static Text BackRow(UiBuilder k, string name, string key, float y)
    {
        float w = SceneLobby.CardWidth;
        Label(k, name + "Label", key, (-110f, y), (w - 320f, 60f), 40, Ivory, upper: true, align: TextAnchor.MiddleLeft);
        return Text(k, name + "Value", "", (170f, y), (220f, 60f), 44, GoldText, align: TextAnchor.MiddleRight);
    }
}
