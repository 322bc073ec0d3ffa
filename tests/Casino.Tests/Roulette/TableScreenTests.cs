/*
 * Checks that what the table screen shows matches the game's data: the ball's pocket, the last
 * numbers, the counting money texts, the translations and the warning flash. Each test starts its
 * own RouletteTable and advances simulated time, then compares scene objects with values from the
 * table or its PlayerManager. Angle and Gap serve the wheel test, which finds the drawn pocket
 * closest to the ball and compares its name with the number the simulation reported.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;

namespace Casino.Tests.Roulette;

/// <summary>The rest of the table screen: the wheel's pockets against the simulation, the history strip, the counting texts and the screen's words.</summary>
public class TableScreenTests
{
    private static float Angle(Vector3 p, Vector3 centre) => MathF.Atan2(p.Y - centre.Y, p.X - centre.X);

    /// <summary>
    /// Gives the shorter way round between two angles in radians, from 0 to pi. For 3 and -3 the
    /// plain difference is 6, which is more than pi, so the result is 2 pi - 6, about 0.28.
    /// </summary>
    private static float Gap(float a, float b)
    {
        float d = MathF.Abs(a - b) % (2f * MathF.PI);
        return d > MathF.PI ? 2f * MathF.PI - d : d;
    }

    [Theory]
    [InlineData(false, 11)]
    [InlineData(true, 12)]
    public void The_ball_rests_in_the_drawn_pocket_of_the_number_the_wheel_decides(bool american, int seed)
    {
        using var t = new RouletteTable(seed, american, art: true);
        t.Seconds(1f);
        t.Helper.PressedSpin();
        // The number is reported before the picture is judged; the extra half second lets the ball
        // come to rest in its pocket.
        t.Until(() => t.Numbers.Count == 1, 60f);
        t.Seconds(0.5f);
        var rotor = t.Find<RouletteAnimationScript>("Table").roulette!;
        var ball = t.Find<RouletteAnimationScript>("Table").ball!.Position;
        var pockets = rotor.Find(american ? "PocketsUS" : "PocketsEU")!;
        Assert.True(pockets.GameObject.ActiveSelf);
        Transform? nearest = null;
        float best = float.MaxValue;
        // Angles are measured around the rotor's centre for both label and ball, so the wheel's
        // current turn and the distance from the centre do not matter.
        for (int i = 0; i < pockets.ChildCount; i++)
        {
            var label = pockets.GetChild(i);
            float gap = Gap(Angle(label.Position, rotor.Position), Angle(ball, rotor.Position));
            if (gap < best) { best = gap; nearest = label; }
        }
        Assert.Equal("Pocket " + LayoutZones.NumberName(t.Numbers[0]), nearest!.GameObject.Name);
    }

    [Fact]
    public void A_new_number_enters_the_top_of_the_history_strip_in_its_colour()
    {
        using var t = new RouletteTable(3, true, art: true, setUp: pm => pm.RouletteData.savedGame = true);
        t.Seconds(1f);
        var strip = t.Find<LastNumbersScript>("Table");
        // 37 is the number that stands for 00. It is added first, so it must be pushed down to the
        // second tile when 14 arrives.
        strip.AddLastNumber(37);
        t.Seconds(1f);
        strip.AddLastNumber(14);
        t.Seconds(1.2f);
        var tiles = strip.objNumber;
        Assert.Equal(("14", "00"), (tiles[0].GetComponentInChildren<Text>()!.Value, tiles[1].GetComponentInChildren<Text>()!.Value));
        Assert.Equal(strip.bgColors[1], tiles[0].GetComponent<Image>()!.Color);
        Assert.Equal(strip.bgColors[0], tiles[1].GetComponent<Image>()!.Color);
        // With only two numbers added, the third tile must stay hidden. The saved numbers run
        // newest first, and index 1 of the count array belongs to the American table.
        Assert.False(tiles[2].ActiveSelf);
        Assert.Equal(new[] { 14, 37 }, t.Pm.RouletteData.statsLastNumbersUS[..2]);
        Assert.Equal(2, t.Pm.RouletteData.statsLastNumbersCount[1]);
    }

    /// <summary>
    /// Larger distances take 15 frames, a quarter second at 60 a second, whatever their size or
    /// direction. From 0 to 10 only ten whole steps exist, so it ends after 10 frames.
    /// </summary>
    [Theory]
    // from, to, frames at 60 per second until the text shows the end, the text
    [InlineData(0L, 10L, 10, "10")]
    [InlineData(0L, 1_000_000_000L, 15, "1 000 000 000")]
    [InlineData(500L, -500L, 15, "-500")]
    public void A_money_text_counts_to_its_value_in_about_a_quarter_second(long from, long to, int frames, string text)
    {
        using var t = new RouletteTable(4, false);
        var go = new GameObject("Counter", typeof(RectTransform));
        var display = go.AddComponent<NumberDisplay>();
        display.m_Text = go.AddComponent<Text>();
        // With true the value is set at once, which fixes the starting point; with false the text
        // counts towards the new value.
        display.SetValue(from, true);
        display.SetValue(to, false);
        int n = 0;
        // The limit of 1000 frames turns a counter that never arrives into a failed comparison
        // instead of an endless loop.
        while (display.m_TempValue != to && n < 1000) { t.Frame(); n++; }
        Assert.Equal((frames, text), (n, display.m_Text.Value));
    }

    [Fact]
    public void A_stand_alone_total_display_shows_the_players_chips_at_once_when_it_starts()
    {
        using var t = new RouletteTable(4, false);
        t.Seconds(0.5f);
        // The total is changed before the display exists, so showing it after one frame proves
        // that it was read at start, without counting up from zero.
        t.Pm.Data.total = 1_234_567;
        var go = new GameObject("Total", typeof(RectTransform));
        var number = go.AddComponent<NumberDisplay>();
        number.m_Text = go.AddComponent<Text>();
        go.AddComponent<GameTotalDisplay>().m_TotalValue = number;
        t.Frame();
        Assert.Equal(("1 234 567", 1_234_567L), (number.m_Text.Value, number.m_TempValue));
        // The chips client reports nothing in this game: the display keeps what it showed.
        t.Pm.Data.total = 5;
        t.Frames(3, t.Dt);
        Assert.Equal("1 234 567", number.m_Text.Value);
    }

    [Fact]
    public void Every_word_of_the_screen_is_in_the_table_in_all_seven_languages()
    {
        using var t = new RouletteTable(5, false, art: true);
        t.Frames(2, 1f / 60f);
        var keys = new HashSet<string>();
        foreach (var root in new[] { GameObject.Find("TableCanvas")! })
            foreach (var text in root.GetComponentsInChildren<LocalizedText>(true)) keys.Add(text.m_Key);
        // This key is added by hand so that it is checked even if no LocalizedText on the canvas
        // carries it.
        keys.Add("player_you");
        Assert.True(keys.Count > 15);
        foreach (var code in new[] { "en", "de", "es", "fr", "it", "pt-BR", "ru" })
        {
            Localization.SetLanguage(code);
            foreach (var key in keys) Assert.False(string.IsNullOrEmpty(Localization.Get(key)), $"{key} in {code}");
        }
        // The language is set through a static call, so it is put back to English for the tests
        // that run later.
        Localization.SetLanguage("en");
    }

    [Fact]
    public void A_tap_with_too_few_chips_flashes_the_players_total_once_in_its_time()
    {
        using var t = new RouletteTable(6, false, art: true);
        t.Seconds(1f);
        var display = ClientsManager.s_ProfileDisplayLookup[t.Local];
        var text = display.m_Total!.m_Text!;
        // A total of 5 is below the smallest chip, 10, so the tap on red cannot be covered.
        t.Pm.Data.total = 5;
        t.Helper.HandleOnZoneClicked(t.Zone("Zone Red"));
        Assert.Equal(RouletteAvatarDisplay.s_WarningColor, text.Color);
        t.Seconds(0.13f);
        Assert.Equal(Color.White, text.Color);
        // The colour is back to white after 0.13 seconds, but a tap at that moment is still too
        // early for another flash. After 0.1 seconds more, the same tap flashes again.
        t.Helper.HandleOnZoneClicked(t.Zone("Zone Red"));
        Assert.Equal(Color.White, text.Color);
        t.Seconds(0.1f);
        t.Helper.HandleOnZoneClicked(t.Zone("Zone Red"));
        Assert.Equal(RouletteAvatarDisplay.s_WarningColor, text.Color);
        // A bot's display keeps its edit button hidden.
        Assert.False(ClientsManager.s_ProfileDisplayLookup[ClientsManager.s_AIClients[0]].m_BtnEdit!.GameObject.ActiveSelf);
    }
}
