/*
 * Checks how a canvas gets its scale and size from the window, and how canvas units, pixels and
 * world points convert into each other. The tests set the window or camera, build a canvas through
 * UiBuilder and run a frame before reading scale, sizes or draw commands. After a resize another
 * frame is needed before the new values are read.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class CanvasTests : UiTest
{
    // Lobby-style layout authored 3040 × 1440. Columns: window, match mode, match → scale, canvas size.
    [Theory]
    [InlineData(1280, 720, ScreenMatchMode.MatchWidthOrHeight, 1f, 0.5f, 2560, 1440)]
    [InlineData(1920, 1080, ScreenMatchMode.MatchWidthOrHeight, 1f, 0.75f, 2560, 1440)]
    [InlineData(1280, 720, ScreenMatchMode.MatchWidthOrHeight, 0f, 0.4210526f, 3040, 1710)]
    [InlineData(3040, 720, ScreenMatchMode.MatchWidthOrHeight, 0.5f, 0.7071068f, 4299.21f, 1018.23f)]
    [InlineData(1280, 720, ScreenMatchMode.Expand, 0f, 0.4210526f, 3040, 1710)]
    [InlineData(1280, 720, ScreenMatchMode.Shrink, 0f, 0.5f, 2560, 1440)]
    public void The_scaler_fits_the_reference_resolution_to_the_window(int w, int h, ScreenMatchMode mode, float match, float scale, float cw, float ch)
    {
        Platform.ScreenWidth = w;
        Platform.ScreenHeight = h;
        var ui = UiBuilder.Canvas("Lobby", reference: (3040, 1440), match: match);
        ui.Parent!.GetComponent<CanvasScaler>()!.ScreenMatchMode = mode;
        Frame();
        var canvas = ui.CanvasOf!;
        // The ratios w / 3040 and h / 1440 decide the scale: match 0 takes the first, 1 the second
        // and 0.5 their geometric mean, so 3040 × 720 gives √(1 × 0.5) = 0.7071. Expand takes the
        // smaller ratio, Shrink the larger. The canvas is the window divided by the scale: 720 /
        // 0.4210526 = 1710.
        AssertNear(scale, canvas.ScaleFactor, 1e-4f);
        AssertNear(new Vector2(cw, ch), canvas.RectTransform.Size, 0.05f);
    }

    [Fact]
    public void A_window_resize_rescales_the_canvas_and_what_is_anchored_to_it()
    {
        var ui = UiBuilder.Canvas("Lobby", reference: (3040, 1440), match: 1f);
        var bar = ui.Panel("TopBar", at: (0, 0), size: (0, 120), anchors: Anchors.TopStretch, pivot: (0.5f, 1f), color: Color.Green);
        Frame();
        // 1280 × 720: scale 0.5, the bar is 2560 × 120 canvas units = the window's width, 60 pixels high.
        AssertRect(new RectF(0, 0, 1280, 60), ScreenBounds(Quads()[0]));

        Platform.ScreenWidth = 1920;
        Platform.ScreenHeight = 1080;
        Frame();
        // The scale is now 1080 / 1440 = 0.75, so the bar keeps its 2560 × 120 units and grows to
        // 90 pixels.
        AssertNear(new Vector2(2560, 120), bar.Size);
        AssertRect(new RectF(0, 0, 1920, 90), ScreenBounds(Quads()[0]));
    }

    [Fact]
    public void A_camera_canvas_fills_the_camera_view_and_world_points_convert_through_the_camera()
    {
        var camGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camGo.Transform.Position = new Vector3(2, 1, -10);
        var cam = camGo.AddComponent<Camera>();
        // Half the view's height in world units: 10 units over 720 pixels make 72 pixels per unit
        // and a half width of 640 / 72.
        cam.OrthographicSize = 5;
        var ui = UiBuilder.Canvas("Table", reference: (1280, 720), match: 1f, mode: RenderMode.ScreenSpaceCamera, camera: cam);
        var img = ui.Image("Corner", at: (0, 0), size: (128, 72), anchors: Anchors.TopRight, pivot: (1, 1));
        Frame();

        Assert.Same(cam, Camera.Main);
        // 72 pixels per unit; the canvas spans the camera's view, so the corner image covers the top-right tenth.
        AssertRect(new RectF(1152, 0, 128, 72), ScreenBounds(Quads()[0]));
        var corner = img.Transform.Position;
        AssertNear(new Vector2(2 + 640 / 72f, 1 + 5), new Vector2(corner.X, corner.Y), 1e-3f);

        AssertNear(new Vector2(2, 1), Flat(cam.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 10))));
        // Screen points count y from the bottom, so the top-right corner is (1280, 720), while
        // ScreenBounds above counts y from the top.
        AssertNear(new Vector2(1280, 720), Flat(cam.WorldToScreenPoint(corner)), 0.01f);
        AssertNear(new Vector2(1, 1), Flat(cam.WorldToViewportPoint(corner)), 1e-4f);
        AssertNear(new Vector2(640, 0), Flat(cam.ViewportToScreenPoint(new Vector3(0.5f, 0, 0))));
        // The z passed in is the distance from the camera: 10 in front of z = -10 lands on world z
        // 0.
        var world = cam.ScreenToWorldPoint(new Vector3(0, 0, 10));
        AssertNear(new Vector2(2 - 640 / 72f, 1 - 5), Flat(world), 1e-3f);
        Assert.Equal(0, world.Z);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
