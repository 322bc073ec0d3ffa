/*
 * Checks single pieces of the slot screen against fixed figures: the strip entries in a reel's
 * cells, where a turning reel comes to rest, when the spin button rewrites its captions, and what
 * a lobby card shows and allows. The reel and button tests load the slots scene through Slots, and
 * the card tests build one card on a bare canvas through Card. Both helpers call Pm first, because
 * the player and the total must exist before the screen or card is made from them.
 */
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;
using Vornak.Casino.Slots.Rules;

namespace Casino.Tests.SideGames;

/// <summary>The slot screen's parts one by one: a reel's cells around its index and its stop, the spin button's captions, a lobby card.</summary>
public sealed class SlotPartsTests : CasinoTest
{
    /// <summary>
    /// The manager's object has to outlive the scene load in Slots, hence DontDestroyOnLoad. The
    /// total is written after the manager's first frame, so nothing done in that frame can replace
    /// it.
    /// </summary>
    private PlayerManager Pm(long total)
    {
        var pm = CreatePlayerManager();
        EngineObject.DontDestroyOnLoad(pm.GameObject);
        Frame();
        pm.Data.total = total;
        return pm;
    }

    private SlotsController Slots(long total)
    {
        Pm(total);
        SceneSlots.Register(Runtime.Scenes);
        Runtime.Scenes.LoadScene(SceneSlots.Name);
        Frames(2);
        return GameObject.Find("Slots")!.GetComponent<SlotsController>()!;
    }

    /// <summary>
    /// Cell k holds entry index + k - 2, wrapped over the 33 entries 0 to 32: at index 0 the cells
    /// hold 31, 32, 0, 1, 2. An index of -1 is taken as 32, so its row expects the same cells as
    /// 32.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 31, 32, 0, 1, 2 })]
    [InlineData(32, new[] { 30, 31, 32, 0, 1 })]
    [InlineData(-1, new[] { 30, 31, 32, 0, 1 })]
    public void A_reel_shows_the_strip_around_its_index_and_steps_from_0_to_32(int index, int[] entries)
    {
        var reel = Slots(25000).m_reels[0];
        reel.SetIndex(index);
        Assert.Equal(index < 0 ? 32 : index, reel.CurrentIndex);
        for (int k = 0; k < SlotRules.CellsPerReel; k++) Assert.Same(reel.Data!.m_reelElements[entries[k]], reel.Cell(k).Data);
        Assert.Equal(32, SlotRules.StepDown(0));
    }

    /// <summary>
    /// The index falls as the reel turns, from 14 past 10, and a stop asked for at 10 takes two
    /// more steps to 8. At rest cell 1 holds index - 1, which is 7, so the entry that was on top
    /// when the stop was asked for is still on the reel.
    /// </summary>
    [Fact]
    public void A_stop_seen_at_10_rests_at_8_with_entry_7_on_top()
    {
        var reel = Slots(25000).m_reels[2];
        reel.SetIndex(14);
        reel.Spin();
        // The frame limit only keeps a stuck reel from hanging the test; the assertion after the
        // loop reports it.
        for (int i = 0; i < 600 && reel.CurrentIndex != 10; i++) Frame();
        Assert.Equal(10, reel.CurrentIndex);
        var top = reel.CurrentTopElement;
        Assert.Same(reel.Data!.m_reelElements[7], top);
        reel.Stop();
        for (int i = 0; i < 600 && reel.IsSpinning; i++) Frame();
        Assert.False(reel.IsSpinning);
        Assert.Equal(8, reel.CurrentIndex);
        Assert.Same(top, reel.Cell(1).Data);
    }

    [Fact]
    public void The_spin_button_writes_its_captions_once_per_change_and_ignores_an_unknown_state()
    {
        var button = Slots(25000).m_spinButton!;
        int writes = button.CaptionWrites;
        button.State = UISlotSpinButton.SpinButtonState.Spinning;
        button.State = UISlotSpinButton.SpinButtonState.Spinning;
        Assert.Equal(writes + 1, button.CaptionWrites);
        Assert.Equal((UISlotSpinButton.k_topLabelSpinning, UISlotSpinButton.k_bottomLabelSpinning), (button.m_topLabel!.Value, button.m_bottomLabel!.Value));

        // The state is stored even though it has no captions of its own, so the getter returns 7
        // while the labels and the write count stay as they were.
        button.State = (UISlotSpinButton.SpinButtonState)7;
        Assert.Equal((UISlotSpinButton.SpinButtonState)7, button.State);
        Assert.Equal(writes + 1, button.CaptionWrites);
        Assert.Equal(UISlotSpinButton.k_topLabelSpinning, button.m_topLabel.Value);

        button.State = UISlotSpinButton.SpinButtonState.Ready;
        Assert.Equal((UISlotSpinButton.k_topLabelReady, UISlotSpinButton.k_bottomLabelReady), (button.m_topLabel.Value, button.m_bottomLabel.Value));
    }

    private SlotCardScript Card(long total, int id = 0)
    {
        Pm(total);
        var ui = UiBuilder.Canvas("CardCanvas", reference: (SceneLobby.Width, SceneLobby.Height), match: 0.5f);
        var card = SlotCards.Build(ui, id, (0f, 0f), new GameObject("LobbyStandIn"));
        Frame();
        return card;
    }

    /// <summary>
    /// The limit is inclusive: a total of 1000 equals the smallest bet and opens the card, 999
    /// leaves it locked. The figures read the same on both faces.
    /// </summary>
    [Theory]
    [InlineData(1000, true)]
    [InlineData(999, false)]
    public void A_card_opens_at_its_smallest_bet_and_shows_its_figures(long total, bool open)
    {
        var card = Card(total);
        Assert.Equal(open, card.frontSideBtnPlay!.ActiveSelf);
        Assert.Equal(!open, card.frontSideBtnPlayLocked!.ActiveSelf);
        Assert.Equal(open, card.frontSideBet!.ActiveSelf);
        Assert.Equal(!open, card.frontSideBetLocked!.ActiveSelf);
        Assert.Equal(open, card.frontSideIconInfo!.ActiveSelf);
        // The offer glow of the first machine shows only on its open face.
        Assert.Equal(open, card.glow!.ActiveSelf);
        Assert.Equal(("2 000 000", "10", "1 000", "17 524"), (card.jackpotValue!.Value, card.paylinesValue!.Value, card.betMinValue!.Value, card.playersCountValue!.Value));
        Assert.Equal("10 000", card.betLimitValues[1]!.Value);

        // Starting from -1 tells a refused press, which leaves the value alone, from one that
        // chose a game. The handler is called directly, so the refusal at 999 is the card's own
        // and not just the effect of a hidden button.
        LoadingParameters.activeGame = -1;
        card.PressedBtnPlay();
        Assert.Equal(open, Logged("PLAY> gameId: 3, slotId: 0"));
        Assert.Equal(open ? GamesDefs.ID_GAME_SLOTS : -1, LoadingParameters.activeGame);
    }

    [Fact]
    public void Play_on_the_back_face_does_nothing_and_close_brings_the_front_back()
    {
        var card = Card(500000, id: 2);
        card.PressedBtnInfo();
        Assert.True(card.backSide!.ActiveSelf);
        Assert.False(card.frontSide!.ActiveSelf);
        LoadingParameters.activeGame = -1;
        card.PressedBtnPlay();
        Assert.False(Logged("PLAY>"));
        Assert.Equal(-1, LoadingParameters.activeGame);
        Assert.Equal("1 000 000", card.betLimitValues[1]!.Value);

        card.PressedBtnCloseInfo(false);
        Assert.True(card.frontSide.ActiveSelf);
        Assert.False(card.backSide.ActiveSelf);
    }
}
