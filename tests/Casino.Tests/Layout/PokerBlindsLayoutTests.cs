using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>The poker table's blinds panel in each language: both labels show at their full size, so the two lines read alike.</summary>
public sealed class PokerBlindsLayoutTests
{
    public static TheoryData<string> Languages => new(Localization.Codes);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Both_blinds_labels_keep_their_full_size(string language)
    {
        using var rig = Table(language);
        foreach (var key in new[] { "poker_small_blind", "poker_big_blind" })
        {
            var label = FindText("Label" + key);
            Assert.Equal(Localization.Get(key), label.Value);
            Assert.Equal(22, label.DrawnFontSize);
        }
    }

    /// <summary>
    /// Each label and amount, as drawn, lies inside the panel's gold line: the "panel" picture leaves a shadow margin
    /// round its body, so the line runs 10.5 of its units in from the top, 14.5 from the bottom and 12.5 from the
    /// sides, at the image's border scale.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void The_blinds_stand_inside_the_panel_s_line(string language)
    {
        using var rig = Table(language);
        var ui = rig.Runtime.Ui;
        var panel = (RectTransform)FindText("Labelpoker_small_blind").Transform.Parent!;
        var drawn = Box(ui, panel, panel.Rect);
        float k = drawn.Width / panel.Rect.Width / (panel.GetComponent<Image>()?.PixelsPerUnitMultiplier ?? 1f);
        var line = RectF.MinMax(drawn.X + 12.5f * k, drawn.Y + 14.5f * k, drawn.XMax - 12.5f * k, drawn.YMax - 10.5f * k);
        foreach (var name in new[] { "Labelpoker_small_blind", "Labelpoker_big_blind", "SBValue", "BBValue" })
        {
            var text = FindText(name);
            var box = Box(ui, text.RectTransform, text.DrawnBounds);
            Assert.True(box.X >= line.X + 2f && box.XMax <= line.XMax - 2f && box.Y >= line.Y && box.YMax <= line.YMax,
                $"{name} \"{text.Value}\" at {box.X:0},{box.Y:0}+{box.Width:0}x{box.Height:0} reaches the line {line.X:0},{line.Y:0}+{line.Width:0}x{line.Height:0}");
        }
    }

    /// <summary>
    /// The panel's sliced picture is drawn at one scale from its corners to the middle of its sides: a middle squeezed
    /// more than the corners is sampled from a coarser level of the picture, and its gold line there shows as a soft
    /// band that pokes out of both sides, like a divider.
    /// </summary>
    [Fact]
    public void The_panel_s_sides_are_drawn_at_the_scale_of_its_corners()
    {
        using var rig = Table("fr");
        var panel = (RectTransform)FindText("Labelpoker_small_blind").Transform.Parent!;
        var image = panel.GetComponent<Image>()!;
        var at = rig.Runtime.Ui.LocalToDraw(panel);
        var drawn = ((HeadlessPlatform)rig.Runtime.Platform).LastDrawList!.Commands.ToArray()
            .Single(c => c.Kind == DrawKind.Quad && c.Sprite == image.ActiveSprite && c.Rect == panel.Rect && c.Transform == at);
        var texels = new System.Numerics.Vector2(drawn.Sprite!.TextureRect.Width, drawn.Sprite.TextureRect.Height);
        var pieces = new List<ImagePiece>();
        ImageGeometry.Sliced(drawn.Rect, texels, drawn.Sprite.Border, drawn.BorderScale, true, pieces);
        // Texels per local unit along the piece's more squeezed side.
        float Density(ImagePiece p) => MathF.Max(p.Region.Width * texels.X / p.Local.Width, p.Region.Height * texels.Y / p.Local.Height);
        float corner = Density(pieces[0]);
        foreach (var piece in pieces)
            Assert.True(Density(piece) <= corner * 1.02f,
                $"a slice at {piece.Local.X:0},{piece.Local.Y:0}+{piece.Local.Width:0}x{piece.Local.Height:0} takes {Density(piece):0.00} texels a unit, its corners {corner:0.00}");
    }

    // Window pixels from the lower left.
    private static RectF Box(UiSystem ui, RectTransform rt, RectF local)
    {
        var a = ui.LocalToScreen(rt, local.Min);
        var b = ui.LocalToScreen(rt, local.Max);
        return RectF.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    [Fact]
    public void The_emoji_picker_opens_over_the_blinds()
    {
        using var rig = Table("ru");
        var info = FindText("Labelpoker_small_blind").Transform.Parent!;
        var picker = info.Parent!.Find("EmojiList");
        Assert.NotNull(picker);
        Assert.True(info.GetSiblingIndex() < picker.GetSiblingIndex(), "the blinds are drawn after the picker");
    }

    /// <summary>The poker table with four seats in the language given.</summary>
    private static LayoutRig Table(string language)
    {
        var rig = new LayoutRig(language);
        LoadingParameters.total = 20000;
        LoadingParameters.activeGameNumberOfPlayers = 4;
        rig.Load(ScenePoker.Name);
        return rig;
    }

    private static Text FindText(string name)
    {
        var roots = new List<GameObject>();
        EngineRuntime.Current.Scenes.CollectRoots(roots);
        return roots.SelectMany(r => r.GetComponentsInChildren<Text>(true)).First(t => t.GameObject.Name == name);
    }
}
