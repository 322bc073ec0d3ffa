/*
 * Follows a round's result through the dialogs that show it: the winning-number tile that ends at
 * the statistics strip, the win dialog, and the pop-up base with its overlay. The tests call the
 * dialog methods on a real table instead of playing a round, then advance time in steps and check
 * the state between them. The durations used are therefore tied to the lengths of the animations.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Roulette;

namespace Casino.Tests.Roulette;

public sealed class ResultDialogTests
{
    /// <summary>
    /// The American wheel is needed for the 00 pocket, and the large countdown does not run out
    /// while a test is running.
    /// </summary>
    private static RouletteTable Table() => new(seed: 11, american: true, setUp: pm => pm.Data.nextRewardCountdown = 1e6f);

    /// <summary>
    /// The colour is an index into dialogWinningNumberBg: 0 green, 1 red, 2 black. Number 37 is the
    /// pocket labelled 00.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0")]
    [InlineData(37, 0, "00")]
    [InlineData(1, 1, "1")]
    [InlineData(2, 2, "2")]
    public void The_tile_and_its_copy_take_the_pocket_colour_then_the_number_flies_to_the_strip(int number, int colour, string label)
    {
        using var t = Table();
        t.Seconds(0.5f);
        var dialog = t.Find<DialogAnimationScript>("Table");
        // The strip's layout in use holds the landing place.
        var layouts = new[] { (dialog.statisticsContent1, dialog.statisticsWinningNumberPos1), (dialog.statisticsContent2, dialog.statisticsWinningNumberPos2),
            (dialog.statisticsContent3, dialog.statisticsWinningNumberPos3), (dialog.statisticsContent4, dialog.statisticsWinningNumberPos4) };
        // If none of the four contents is active, FirstOrDefault returns an empty pair whose
        // marker is null, and the fifth position is used.
        var marker = layouts.FirstOrDefault(l => l.Item1 != null && l.Item1.ActiveInHierarchy).Item2 ?? dialog.statisticsWinningNumberPos5!;
        // Read before the flight starts, so the end position is compared with a place known
        // beforehand.
        var landing = marker.Transform.Position;
        dialog.SetDialogWinningNumberEndPos();
        var added = new List<int>();
        // The event is static and outlives this table, so the handler is taken off again once the
        // flight is over.
        RouletteHelper.OnUpdatedStats += Count;
        void Count() => added.Add(number);

        dialog.SetDialogWinningNumber(number);
        for (int i = 0; i < 3; i++) Assert.Equal(i == colour, dialog.dialogWinningNumberBg[i]!.ActiveSelf);
        Assert.Equal(colour == 0, dialog.statisticsWinningNumberGreen!.ActiveSelf);
        Assert.Equal(colour == 1, dialog.statisticsWinningNumberRed!.ActiveSelf);
        Assert.Equal(colour == 2, dialog.statisticsWinningNumberBlack!.ActiveSelf);
        Assert.Equal(label, dialog.dialogWinningNumberValue!.GetComponent<Text>()!.Value);
        Assert.Equal(label, dialog.statisticsWinningNumberValue!.GetComponent<Text>()!.Value);
        Assert.True(dialog.dialogWinningNumber!.ActiveSelf);

        // The tile opens at the wheel and, after standing, lands at the strip; the strip counts the number once.
        t.Seconds(2.5f);
        RouletteHelper.OnUpdatedStats -= Count;
        Assert.False(dialog.dialogWinningNumber.ActiveSelf);
        Assert.True(dialog.statisticsWinningNumber!.ActiveSelf);
        // Only X and Y are compared, so the depth of the landed copy is left open. Its resting
        // scale is 0.75.
        Assert.Equal(new Vector2(landing.X, landing.Y), new Vector2(dialog.statisticsWinningNumber.Transform.Position.X, dialog.statisticsWinningNumber.Transform.Position.Y));
        Assert.Equal(0.75f, dialog.statisticsWinningNumber.Transform.LocalScale.X, 3);
        Assert.Single(added);

        // Punched during the payout, back within 0.4 s; minimised after the round.
        dialog.PunchStatisticsWinningNumberItem();
        t.Seconds(0.2f);
        Assert.True(dialog.statisticsWinningNumber.Transform.LocalScale.X > 0.75f);
        t.Seconds(0.3f);
        Assert.Equal(0.75f, dialog.statisticsWinningNumber.Transform.LocalScale.X, 3);
        dialog.MinimizeStatisticsWinningNumberItem();
        t.Seconds(0.4f);
        Assert.False(dialog.statisticsWinningNumber.ActiveSelf);
        Assert.Equal(0.5f, dialog.statisticsWinningNumber.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData("pt-BR", "you-win-pt-br")]
    [InlineData("ru", "you-win-ru")]
    [InlineData("nl", "you-win-en")]
    public void The_win_dialog_shows_the_picture_of_the_language_and_English_for_any_other(string code, string sprite)
    {
        using var t = Table();
        t.Seconds(0.2f);
        var template = t.Helper.m_WinDialogTemplate!;
        var sprites = new Dictionary<string, Sprite>();
        foreach (var c in new[] { "en", "de", "es", "fr", "it", "pt-br", "ru" }) sprites[c] = new Sprite("you-win-" + c, 10, 10);
        // Each slot gets a sprite named after its language, so the name of the returned picture
        // shows which slot was chosen. Dutch has no slot and must fall back to English, while
        // "pt-BR" must match despite its capitals.
        template.m_YouWinEN = sprites["en"]; template.m_YouWinDE = sprites["de"]; template.m_YouWinES = sprites["es"]; template.m_YouWinFR = sprites["fr"];
        template.m_YouWinIT = sprites["it"]; template.m_YouWinPT = sprites["pt-br"]; template.m_YouWinRU = sprites["ru"];
        Assert.Equal(sprite, template.PictureFor(code)!.Name);
    }

    [Theory]
    [InlineData(false, 1000, true)]
    [InlineData(true, 1000, true)]
    [InlineData(false, 0, false)]
    public void A_win_shows_the_dialog_for_its_time_and_a_round_that_pays_nothing_shows_none(bool quick, long stake, bool shown)
    {
        using var t = Table();
        t.Seconds(0.5f);
        // Set on the running table, before the pop-up is created, so the dialog has to use the
        // current setting.
        t.Pm.RouletteData.quickSpin = quick;
        var red = t.Zone("Zone Red");
        if (stake > 0) t.Helper.MakeBet(t.Local, red, stake, false);
        // The winning number is set directly, without a spin. Number 1 is red, so the bet on red
        // wins; with a stake of 0 no bet is made and nothing is paid.
        RouletteHelper.TryGetNumber(1, out var one);
        t.Helper.winNumber = one;
        t.Helper.WinDialogPopUp();
        var dialog = GameObject.Find("DialogsCanvas/WinDialogs/WinDialog");
        Assert.Equal(shown, dialog != null);
        if (!shown) return;
        // Red pays even money and the amount includes the stake, so 1000 shows as 2000.
        Assert.Equal(TextUtils.FormatMoney(2 * stake), dialog!.GetComponent<RouletteWinDialog>()!.m_Value!.Value);
        // It stands for 1.75 s (0.875 s with quick spin), then fades out over 1 s (0.5 s) and is gone.
        float stands = quick ? 0.875f : 1.75f, fades = quick ? 0.5f : 1f;
        // Stops 0.05 s before the fade begins, when the dialog must still be fully opaque.
        t.Seconds(stands - 0.05f);
        Assert.Equal(1f, dialog.GetComponent<CanvasGroup>()!.Alpha);
        // Normally this is 2.2 s in, 0.45 s into a 1 s fade; with quick spin it is 1.075 s in, 0.2
        // s into a 0.5 s fade. The wide alpha range leaves the fade's curve open.
        t.Seconds(fades / 2f);
        Assert.InRange(dialog.GetComponent<CanvasGroup>()!.Alpha, 0.05f, 0.95f);
        // Ends 0.05 s after the fade: 2.8 s against 2.75 s, or 1.425 s against 1.375 s.
        t.Seconds(fades / 2f + 0.1f);
        Assert.Null(GameObject.Find("DialogsCanvas/WinDialogs/WinDialog"));
    }

    [Fact]
    public void The_pop_up_base_pops_in_shows_the_overlay_and_a_tap_closes_it_at_once_for_the_overlay()
    {
        using var t = Table();
        var overlay = new GameObject("Overlay");
        overlay.SetActive(false);
        t.Seats.m_Overlay = overlay;
        var ui = UiBuilder.Canvas("PopupCanvas");
        var withScale = ui.Panel("WithScale", size: (200, 200), color: Color.White).GameObject;
        // Only this pop-up gets a Scale component. It animates in and out, while the plain one
        // below opens without animation.
        withScale.AddComponent<Scale>();
        var popup = withScale.AddComponent<RoulettePopupSequenceInfo>();
        var plain = ui.Panel("Plain", at: (400, 0), size: (100, 100), color: Color.White).GameObject.AddComponent<RoulettePopupSequenceInfo>();
        t.Frame();

        popup.Initialize(null, null);
        Assert.True(overlay.ActiveSelf);
        t.Seconds(0.3f);
        Assert.Equal(Vector3.One, popup.Transform.LocalScale);
        t.Pointer.Click("PopupCanvas/WithScale");
        // The overlay goes with the tap itself, but the pop-up's object lives on until its closing
        // animation has run.
        Assert.False(overlay.ActiveSelf);
        Assert.NotNull(GameObject.Find("PopupCanvas/WithScale"));
        t.Seconds(0.2f);
        Assert.Null(GameObject.Find("PopupCanvas/WithScale"));

        // Starts from zero scale to show that Initialize alone, with no frame in between, brings a
        // pop-up without Scale to full size.
        plain.Transform.LocalScale = Vector3.Zero;
        plain.Initialize(null, null);
        Assert.Equal(Vector3.One, plain.Transform.LocalScale);
        plain.Close();
        // Without an animation to wait for, one frame after Close is enough for the object to be
        // gone.
        t.Frame();
        Assert.Null(GameObject.Find("PopupCanvas/Plain"));
    }
}
