using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// Every level of the royal pass, free and royal half, in each language: the reward's name stands clear of its
/// picture and reads at no less than 80 % of its size.
/// </summary>
public sealed class RoyalPassCellsLayoutTests
{
    public static TheoryData<string> Languages => new(Localization.Codes);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_reward_name_stands_clear_of_its_picture(string language)
    {
        using var rig = new LayoutRig(language);
        // The pictures' sizes, as the game draws them.
        Vornak.Casino.Art.CasinoArt.Install(rig.Runtime.Platform);
        rig.Screen(SceneRoyalPass.Name);
        var pass = GameObject.Find("RoyalPassCanvas/RoyalPass")!.GetComponent<RoyalPassController>()!;
        var ui = rig.Runtime.Ui;
        var problems = new List<string>();
        foreach (var item in pass.items)
            foreach (var half in new[] { item.free, item.premium })
            {
                if (half.label is not { } label || !label.GameObject.ActiveInHierarchy || label.Value.Length == 0) continue;
                string where = $"{item.GameObject.Name} \"{label.Value}\"";
                if (label.DrawnFontSize < 0.8f * label.FontSize) problems.Add($"{where}: drawn at {label.DrawnFontSize} of {label.FontSize}");
                if (half.rewardImage is { Enabled: true } image && image.GameObject.ActiveInHierarchy)
                {
                    var text = Box(ui, label.RectTransform, label.DrawnBounds);
                    var picture = Box(ui, image.RectTransform, image.RectTransform.Rect);
                    // A little air between them, as the window at 1280×720 shows them.
                    float gap = MathF.Max(text.Y - picture.YMax, picture.Y - text.YMax);
                    bool apart = text.XMax <= picture.X || picture.XMax <= text.X || gap >= 2f;
                    if (!apart) problems.Add($"{where}: over its picture ({text.Y:0}..{text.YMax:0} against {picture.Y:0}..{picture.YMax:0})");
                }
            }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    /// <summary>
    /// The information button's label beside the progress bar reads on one line at no less than 80 % of its size in
    /// every language, at 4:3 and at 21:9: broken in two small lines it reads far below the pass's other titles.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void The_information_button_reads_on_one_line(string language)
    {
        using var rig = new LayoutRig(language);
        rig.Screen(SceneRoyalPass.Name);
        var label = GameObject.Find("RoyalPassCanvas/RoyalPass/Content/BtnInfo/Text")!.GetComponent<Text>()!;
        var problems = new List<string>();
        foreach (var (w, h) in new[] { (1024, 768), (2560, 1080) })
        {
            rig.Resize(w, h);
            int size = label.DrawnFontSize;
            // A line is a little taller than its font's size; two lines are more than twice it.
            bool oneLine = label.DrawnBounds.Height < 1.8f * size;
            if (!oneLine || size < 0.8f * label.FontSize)
                problems.Add($"{w}x{h} \"{label.Value}\": drawn at {size} of {label.FontSize}{(oneLine ? "" : " on two lines")}");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// The row at 4:3, 16:9 and 21:9, with the points a pass starts with, none, half and all of them: as it opens, at both
    /// ends, scrolled part of a cell along, and with the trophy at either edge of the view and just past it. Every
    /// picture and text the row draws lies wholly inside the row's view or is not drawn at all, so neither a cell, a
    /// checkpoint, a scale mark nor the trophy and its number shows cut at the view's right edge or as a sliver beside
    /// the tracks' names. The bar's back and fill run on past the edges, but what shows of them is never only a piece
    /// of one of their rounded ends.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void No_picture_of_the_row_shows_cut_at_its_edges(int width, int height)
    {
        using var rig = new LayoutRig("de");
        rig.Resize(width, height);
        rig.Screen(SceneRoyalPass.Name);
        var pass = GameObject.Find("RoyalPassCanvas/RoyalPass")!.GetComponent<RoyalPassController>()!;
        var ui = rig.Runtime.Ui;
        var viewRt = (RectTransform)pass.scrollRect!.Transform;
        var content = pass.scrollRectContent!;
        var trophy = pass.progressTrophy!;
        float cell = SceneRoyalPass.CellWidth, half = viewRt.Rect.Width / 2f;
        var problems = new List<string>();
        foreach (int points in new[] { rig.Pm.Data.royalPassProgress, 0, 510, 1000 })
        {
            if (points != rig.Pm.Data.royalPassProgress)
            {
                rig.Pm.Data.royalPassProgress = points;
                pass.InitProgress();
                pass.ProgressIntro();
                rig.Seconds(1.5f);
            }
            var places = new List<(string Where, Func<float>? X)>
            {
                ("as opened", null),
                ("at the left end", () => pass.scrollRectLimitLeft),
                ("at the right end", () => pass.scrollRectLimitRight),
                ("2.4 cells along", () => pass.scrollRectLimitLeft - (2.4f * cell)),
                ("17.7 cells along", () => pass.scrollRectLimitLeft - (17.7f * cell)),
            };
            // The trophy's centre this far from either edge, inside the view and past it.
            foreach (float d in new[] { -70f, -30f, 0f, 10f, 30f, 70f, 110f })
            {
                places.Add(($"the trophy {d} from the left edge", () => content.LocalPosition.X + (-half + d) - viewRt.InverseTransformPoint(trophy.Position).X));
                places.Add(($"the trophy {d} from the right edge", () => content.LocalPosition.X + (half - d) - viewRt.InverseTransformPoint(trophy.Position).X));
            }
            foreach (var (where, x) in places)
            {
                if (x != null) content.LocalPosition = content.LocalPosition with { X = x() };
                rig.Seconds(0.5f);
                var view = Box(ui, viewRt, viewRt.Rect);
                foreach (var g in content.GetComponentsInChildren<Graphic>(false))
                {
                    if (g is not (Image or RawImage or Text) || !g.Enabled || g.Color.A * Alpha(g.Transform) <= 0.001f) continue;
                    if (g is Text { Value.Length: 0 }) continue;
                    var box = Box(ui, g.RectTransform, g is Text text ? text.DrawnBounds : g.RectTransform.Rect);
                    var seen = RectF.Intersect(box, view);
                    if (seen.Width <= 0.5f) continue;
                    if (box.X >= view.X - 0.5f && box.XMax <= view.XMax + 0.5f) continue;
                    string name = LayoutCheck.PathOf(g.Transform)[(LayoutCheck.PathOf(content).Length + 1)..];
                    if (g.GameObject.Name is "BarBack" or "BarFill")
                    {
                        float end = box.Height / 2f;
                        if (seen.XMax <= box.X + end + 0.5f || seen.X >= box.XMax - end - 0.5f)
                            problems.Add($"{points} points, {where}: only an end of {name} {box.X:0}..{box.XMax:0} shows in the view {view.X:0}..{view.XMax:0}");
                    }
                    else
                        problems.Add($"{points} points, {where}: {name} {box.X:0}..{box.XMax:0} cut by the view {view.X:0}..{view.XMax:0}");
                }
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct().Take(40)) + $"\n({problems.Count} in all)");
    }

    /// <summary>The alpha the canvas groups at and above <paramref name="t"/> draw it with.</summary>
    private static float Alpha(Transform? t)
    {
        float alpha = 1f;
        for (; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true } group)
            {
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups) break;
            }
        return alpha;
    }

    private static RectF Box(UiSystem ui, RectTransform rt, RectF local)
    {
        var a = ui.LocalToScreen(rt, local.Min);
        var b = ui.LocalToScreen(rt, local.Max);
        return RectF.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
