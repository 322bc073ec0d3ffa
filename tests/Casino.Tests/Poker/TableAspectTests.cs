using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Poker;

/// <summary>The poker table laid out by the screen's shape, from 4:3 to 21:9.</summary>
public class TableAspectTests : CasinoTest
{
    [Theory]
    // 4:3, 3:2 and 16:9 keep the user low; 2:1 lowest; 21:9 (1680 × 720 and 2560 × 1080) raises it
    [InlineData(1024, 768, -400f)]
    [InlineData(1440, 960, -400f)]
    [InlineData(1280, 720, -400f)]
    [InlineData(1440, 720, -418f)]
    [InlineData(2400, 1080, -368f)]
    [InlineData(1680, 720, -346f)]
    [InlineData(2560, 1080, -346f)]
    public void The_users_seat_height_follows_the_screen_shape_and_the_other_seats_stay(int w, int h, float y)
    {
        var seats = ScenePoker.SeatPositionsFor((float)w / h);
        Assert.Equal((ScenePoker.SeatPositions[0].X, y), (seats[0].X, seats[0].Y));
        Assert.Equal(ScenePoker.SeatPositions[1..], seats[1..]);
    }

    [Theory]
    // the whole 1920 × 1080 table stays in view: a 4:3 screen fits its width, a 21:9 one its height
    [InlineData(1024, 768, 1920f, 1440f)]
    [InlineData(1280, 720, 1920f, 1080f)]
    [InlineData(1680, 720, 2520f, 1080f)]
    public void The_table_canvas_keeps_the_whole_table_in_view(int w, int h, float canvasW, float canvasH)
    {
        var scaler = new GameObject("Canvas").AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new System.Numerics.Vector2(1920f, 1080f);
        scaler.ScreenMatchMode = ScenePoker.CanvasMatch;
        float k = scaler.ComputeScaleFactor(w, h);
        Assert.Equal(canvasW, w / k, 1);
        Assert.Equal(canvasH, h / k, 1);
    }
}
