using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// The lobby's full screens, once slid in over the lobby, cover the whole window with their own opaque pictures
/// at 4:3, 16:9 and 21:9: nothing of the lobby (its tabs, its cards) shows beside their panels, and their own
/// backdrop stays under their top bar.
/// </summary>
public sealed class LobbyScreenCoverTests
{
    private static readonly (int W, int H)[] Sizes = [(1024, 768), (1280, 720), (2560, 1080)];
    private const int Columns = 32, Rows = 16;

    public static TheoryData<string> Screens => new(
        SceneChallenges.Name, SceneRoyalPass.Name, SceneLeaderboards.Name, SceneSettings.Name,
        SceneCharacterCustomization.Name, SceneWheels.Name, SceneTickets.Name);

    [Theory]
    [MemberData(nameof(Screens))]
    public void An_open_lobby_screen_leaves_nothing_of_the_lobby_in_sight(string scene)
    {
        using var rig = new LayoutRig("en");
        rig.Screen(scene);
        var screen = GameManager.Instance!.Lobby!.CurrentLobbyScreen!;
        var canvas = screen.Canvas!;
        var close = screen.m_closeButton!.GetComponent<Image>()!;
        var seen = new List<string>();
        foreach (var (w, h) in Sizes)
        {
            rig.Resize(w, h);
            var opaque = OpaqueBoxes(rig.Runtime.Ui, canvas, close);
            // Nothing opaque is drawn over the close button: the backdrop stays under the top bar.
            var centre = Box(rig.Runtime.Ui, close.RectTransform).Center;
            Assert.DoesNotContain(opaque.Where(b => b.After), b => b.Box.Contains(centre));
            for (int i = 0; i < Columns; i++)
                for (int j = 0; j < Rows; j++)
                {
                    var p = new Vector2((i + 0.5f) * w / Columns, (j + 0.5f) * h / Rows);
                    if (!opaque.Any(b => b.Box.Contains(p))) seen.Add($"{w}x{h} ({p.X:0},{h - p.Y:0})");
                }
        }
        Assert.True(seen.Count == 0, $"{scene}: the lobby shows at {seen.Count} points: {string.Join(", ", seen.Take(20))}");
    }

    /// <summary>
    /// The window boxes of the canvas's drawn pictures that hide what lies behind (full alpha), cut by their clips, in
    /// drawing order, each told whether it is drawn after <paramref name="mark"/>.
    /// </summary>
    private static List<(RectF Box, bool After)> OpaqueBoxes(UiSystem ui, Canvas canvas, Image mark)
    {
        var boxes = new List<(RectF, bool)>();
        bool after = false;
        foreach (var image in canvas.GetComponentsInChildren<Image>(false))
        {
            if (ReferenceEquals(image, mark)) after = true;
            if (!image.Enabled || Alpha(image) < 0.99f || image.Transform.IsChildOf(mark.Transform)) continue;
            var box = Box(ui, image.RectTransform);
            for (var t = image.Transform.Parent; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<RectMask>() != null || t.GameObject.GetComponent<Mask>() != null)
                    box = RectF.Intersect(box, Box(ui, (RectTransform)t));
            if (box.Width > 0f && box.Height > 0f) boxes.Add((box, after));
        }
        return boxes;
    }

    private static float Alpha(Graphic graphic)
    {
        float alpha = graphic.Color.A * graphic.RendererColor.A;
        for (Transform? t = graphic.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true } g)
            {
                alpha *= g.Alpha;
                if (g.IgnoreParentGroups) break;
            }
        return alpha;
    }

    private static RectF Box(UiSystem ui, RectTransform rt)
    {
        var r = rt.Rect;
        var a = ui.LocalToScreen(rt, r.Min);
        var b = ui.LocalToScreen(rt, r.Max);
        return RectF.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
