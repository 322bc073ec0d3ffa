/*
 * Opens the wheels screen in a LayoutRig with one of two boxes showing and measures that box at
 * four resolutions within a single run. Box turns local rectangles into screen rectangles and Show
 * prints them, while the findings are gathered in a list, so one failing run names all the sizes
 * that went wrong. Engine.Application.InternetReachable is static and outlives the test: it is set
 * before the rig is built and put back in the finally block, even when an assertion throws.
 */
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// The lucky wheel's box beside its advert button, with and without the internet, in English and German from 4:3 to
/// 21:9: it lies over none of the screen's buttons (its raise button among them), and its words stay inside it.
/// </summary>
public sealed class WheelInfoBoxLayoutTests
{
    private const string Stage = "WheelsCanvas/Wheels/Content/Stage/Lucky/";

    [Theory]
    [InlineData("en", false)]
    [InlineData("de", false)]
    [InlineData("en", true)]
    [InlineData("de", true)]
    public void The_advert_s_box_covers_no_button(string language, bool internet)
    {
        bool before = Engine.Application.InternetReachable;
        Engine.Application.InternetReachable = internet;
        try
        {
            using var rig = new LayoutRig(language);
            var data = rig.Pm.Data;
            // The day's free spin taken: the lucky wheel offers its advert.
            data.wheelReady[0] = false;
            data.wheelLastDate[0] = DateTime.UtcNow.Ticks;
            data.wheelState[0] = 1;
            rig.Screen(SceneWheels.Name);
            rig.Seconds(2f);
            // The box's name depends on the connection. The check that it is active in the
            // hierarchy matters, because a hidden box could pass the overlap test without proving
            // anything.
            var box = (RectTransform)GameObject.Find(Stage + (internet ? "ViewAd" : "NoInternet"))!.Transform;
            Assert.True(box.GameObject.ActiveInHierarchy);
            var canvas = GameObject.Find("WheelsCanvas")!;
            var problems = new List<string>();
            foreach (var (w, h) in new[] { (1024, 768), (1280, 720), (1920, 1080), (2560, 1080) })
            {
                rig.Resize(w, h);
                var ui = rig.Runtime.Ui;
                var at = Box(ui, box, box.Rect);
                foreach (var button in canvas.GetComponentsInChildren<Selectable>(false))
                {
                    var b = Box(ui, (RectTransform)button.Transform, ((RectTransform)button.Transform).Rect);
                    // A selectable as wide as the screen would overlap the box wherever it stood,
                    // so it is left out. An overlap counts only when it is more than 2 pixels both
                    // wide and high.
                    if (b.Width < w && RectF.Intersect(at, b) is { Width: > 2f, Height: > 2f })
                        problems.Add($"{w}x{h}: {box.GameObject.Name} {Show(at)} over {LayoutCheck.PathOf(button.Transform)} {Show(b)}");
                }
                var text = box.GetComponentInChildren<Text>()!;
                var drawn = Box(ui, text.RectTransform, text.DrawnBounds);
                // The intersection equals the drawn text only when the text lies wholly inside the
                // box; there is no tolerance here.
                if (RectF.Intersect(drawn, at) != drawn) problems.Add($"{w}x{h}: \"{text.Value}\" {Show(drawn)} leaves its box {Show(at)}");
            }
            Assert.True(problems.Count == 0, string.Join("\n", problems));
        }
        finally
        {
            Engine.Application.InternetReachable = before;
        }
    }

    private static string Show(RectF r) => $"{r.X:0},{r.Y:0}..{r.XMax:0},{r.YMax:0}";

    private static RectF Box(UiSystem ui, RectTransform rt, RectF local)
    {
        var a = ui.LocalToScreen(rt, local.Min);
        var b = ui.LocalToScreen(rt, local.Max);
        // The corners are sorted again after conversion, so width and height stay positive even if
        // the conversion flips an axis.
        return RectF.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
