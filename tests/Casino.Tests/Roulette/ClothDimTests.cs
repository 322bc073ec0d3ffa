using System.Numerics;
using Vornak.Casino.Roulette;

namespace Casino.Tests.Roulette;

/// <summary>The cloth dims while the pointer lights a zone and comes back when it leaves, however long the frames.</summary>
public class ClothDimTests
{
    // 60 and 10 frames a second, and the longest step the window's loop gives a frame (after a stall, such as a
    // window resized or put in full screen).
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    public void The_cloth_dims_to_its_faded_alpha_under_a_lit_zone_and_comes_back_whole(float dt)
    {
        using var t = new RouletteTable(5, false);
        t.Seconds(1.5f);
        t.Timer.StopTimer();
        var layout = t.Helper.m_Layout!;
        var cloth = layout.m_TableCanvasGroup!;
        var cell = t.Zone("17").GameObject;

        t.Pointer.MoveTo(cell);
        t.Frames(10, dt);
        Assert.Equal(layout.m_TableFadedAlpha, cloth.Alpha, 3);

        // Off the cloth, onto the top bar between its buttons.
        t.Pointer.MoveTo(new Vector2(640f, 705f));
        t.Frames(10, dt);
        Assert.Equal(1f, cloth.Alpha, 3);
    }
}
