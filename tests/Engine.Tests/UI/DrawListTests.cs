/*
 * Checks the draw commands a frame produces for the UI: their order, tint, clips, masks, geometry
 * and image settings. A typical test builds a canvas tree, runs a frame and reads the result
 * through Commands or Quads; Sequence turns commands into short names so that a whole order can be
 * compared at once. Sprites double as labels for this, so a quad without one reads "plain".
 * Changes to the tree are read back only after another Frame. The allocation test compares a busy
 * canvas with a baseline measured before any UI exists.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class DrawListTests : UiTest
{
    private static Sprite S(string name, float w = 10, float h = 10, SpriteBorder border = default) => new(name, w, h, border: border);

    /// <summary>A short name per command: the sprite of a quad, the text of a run, the kind otherwise.</summary>
    private static string Describe(in DrawCommand c) => c.Kind switch
    {
        DrawKind.Quad => c.Sprite?.Name ?? "plain",
        DrawKind.Text => "'" + c.TextSpan.ToString() + "'",
        _ => c.Kind.ToString(),
    };

    /// <summary>
    /// The lambda is needed because Describe takes its argument by reference (in), so the method
    /// itself does not convert to the Converter delegate.
    /// </summary>
    private string[] Sequence() => Array.ConvertAll(Commands(), c => Describe(c));

    [Fact]
    public void Canvases_draw_in_sorting_order_and_trees_in_sibling_order_with_inactive_objects_and_disabled_parts_left_out()
    {
        var front = NewCanvas("Front", sortingOrder: 2);
        var back = NewCanvas("Back", sortingOrder: -1);
        var panel = front.Image("Panel", size: (400, 300), sprite: null);
        panel.Sprite = S("panel");
        var inner = front.In(panel);
        inner.Image("A", size: (50, 50)).Sprite = S("a");
        var hidden = inner.Image("Hidden", size: (50, 50));
        hidden.Sprite = S("hidden");
        // An inactive object takes its whole subtree out, whereas disabling the Off image below
        // drops only its own quad and its child still draws.
        hidden.GameObject.SetActive(false);
        inner.In(hidden).Image("UnderHidden").Sprite = S("under-hidden");
        var off = inner.Image("Off", size: (50, 50));
        off.Sprite = S("off");
        off.Enabled = false;
        inner.In(off).Image("UnderOff").Sprite = S("under-off");
        inner.Text("Label", "hi", size: (100, 40));
        back.Image("Floor", size: (10, 10)).Sprite = S("floor");
        // A nested canvas that is switched off hides what is under it; one that overrides the sorting draws as its own layer.
        var zones = front.NestedCanvas("Zones");
        zones.Image("Zone").Sprite = S("zone");
        zones.CanvasOf!.Enabled = false;
        // Order 1 lies between Back (-1) and Front (2), so the popup draws before the panel
        // although it is nested in Front.
        var popup = front.NestedCanvas("Popup", sortingOrder: 1, overrideSorting: true);
        popup.Image("PopupBg").Sprite = S("popup");

        Frame();

        Assert.Equal(new[] { "floor", "popup", "panel", "a", "under-off", "'hi'" }, Sequence());
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree_unless_a_group_ignores_its_parents()
    {
        var ui = NewCanvas();
        var outer = ui.Panel("Outer", size: (100, 100));
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var img = ui.In(outer).Image("Img", color: new Color(1, 0, 0, 0.8f));
        img.Sprite = S("img");
        var mid = ui.In(img).Panel("Mid");
        mid.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        ui.In(mid).Image("Deep").Sprite = S("deep");
        var fresh = ui.In(mid).Panel("Fresh");
        var g = fresh.GameObject.AddComponent<CanvasGroup>();
        g.Alpha = 0.9f;
        // Starts the product afresh: Own gets 0.9 instead of 0.9 × 0.5 × 0.5 = 0.225.
        g.IgnoreParentGroups = true;
        ui.In(fresh).Image("Own").Sprite = S("own");
        var gone = ui.In(mid).Panel("Gone");
        gone.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        ui.In(gone).Image("Invisible").Sprite = S("invisible");

        Frame();

        var q = Quads();
        // Invisible is missing because a group alpha of 0 leaves the quad out instead of drawing
        // it transparent.
        Assert.Equal(new[] { "img", "deep", "own" }, Array.ConvertAll(q, c => c.Sprite!.Name));
        // The image's own 0.8 times Outer's 0.5. Only alpha is scaled, so red stays 1.
        AssertNear(0.4f, q[0].Color.A);
        Assert.Equal(1f, q[0].Color.R);
        // Outer times Mid, 0.5 × 0.5; the 0.8 in the parent image's colour is not inherited.
        AssertNear(0.25f, q[1].Color.A);
        AssertNear(0.9f, q[2].Color.A);
    }

    [Fact]
    public void Rectangle_masks_push_nested_clips_in_screen_pixels_and_stencil_masks_bracket_their_children()
    {
        var ui = NewCanvas();
        var view = ui.Panel("View", at: (0, 0), size: (200, 100));
        view.GameObject.AddComponent<RectMask>();
        var row = ui.In(view).Panel("Row", at: (50, 0), size: (60, 60));
        row.GameObject.AddComponent<RectMask>();
        ui.In(row).Image("Cell").Sprite = S("cell");
        var round = ui.In(view).Image("Round", size: (40, 40));
        round.Sprite = S("circle");
        // The circle then serves only as the mask's shape, so it appears between MaskShapeBegin
        // and MaskShapeEnd and not as a quad of its own.
        round.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        ui.In(round).Image("Face").Sprite = S("face");
        var cut = ui.In(round).Image("Dark", color: Color.Black);
        cut.MaskInverted = true;

        ui.In(round).Image("Nose").Sprite = S("nose");

        Frame();

        // The cut-out closes the mask, draws in an inverted mask of the same shape, and the mask opens again.
        Assert.Equal(new[]
        {
            "ClipPush", "ClipPush", "cell", "ClipPop",
            "MaskShapeBegin", "circle", "MaskShapeEnd", "face",
            "MaskPop", "MaskShapeBegin", "circle", "MaskShapeEnd", "plain", "MaskPop",
            "MaskShapeBegin", "circle", "MaskShapeEnd", "nose", "MaskPop",
            "ClipPop",
        }, Sequence());
        var c = Commands();
        // Clips are in window pixels with y down. View is centred in 1280 × 720, so it starts at
        // 640 - 100 = 540 and 360 - 50 = 310. Row's centre lies 50 further right, at 690, so it
        // starts at 660.
        AssertRect(new RectF(540, 310, 200, 100), c[0].ClipRect);
        AssertRect(new RectF(660, 330, 60, 60), c[1].ClipRect);
        Assert.False(c[4].MaskInverted);
        Assert.True(c[9].MaskInverted && c[11].MaskInverted);
        Assert.False(c[14].MaskInverted);
    }

    [Fact]
    public void Transforms_map_local_rectangles_to_screen_pixels_and_a_turn_about_y_narrows_by_its_cosine()
    {
        var ui = NewCanvas();
        var card = ui.Image("Card", at: (10, 20), size: (100, 50));
        Frame();
        var q = Quads()[0];
        AssertRect(new RectF(-50, -25, 100, 50), q.Rect);
        // Canvas y points up and screen y down, so the centre is (640 + 10, 360 - 20) = (650,
        // 340); minus half the size that gives (600, 315).
        AssertRect(new RectF(600, 315, 100, 50), ScreenBounds(q));

        card.Transform.LocalEulerAngles = new Vector3(0, 60, 0);
        Frame();
        // cos 60° = 0.5 halves the width about the same centre, so the left edge moves to 650 - 25
        // = 625.
        AssertRect(new RectF(625, 315, 50, 50), ScreenBounds(Quads()[0]));

        card.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        card.Transform.LocalScale = new Vector3(2, 1, 1);
        Frame();
        // The scale acts before the turn: 200 × 50 turned by 90° covers 50 × 200.
        AssertRect(new RectF(625, 240, 50, 200), ScreenBounds(Quads()[0]));
    }

    [Fact]
    public void Image_settings_reach_the_command()
    {
        var ui = NewCanvas();
        var sliced = ui.Image("Sliced", size: (300, 100), type: ImageType.Sliced);
        sliced.Sprite = new Sprite("frame", 64, 64, border: new SpriteBorder(16, 16, 16, 16), pixelsPerUnit: 100);
        sliced.PixelsPerUnitMultiplier = 2;
        sliced.FillCenter = false;
        var fill = ui.Image("Timer", size: (100, 100), type: ImageType.Filled);
        fill.Sprite = S("ring");
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = (int)Origin360.Top;
        fill.FillClockwise = false;
        // Above the range; the command carries it clamped to 1.
        fill.FillAmount = 1.7f;
        fill.SetMaterialFloat(Engine.UI.Image.GrayscaleProperty, 0.75f);
        var wide = ui.Image("Wide", size: (200, 100), preserveAspect: true);
        wide.Sprite = S("square", 10, 10);
        var noBorder = ui.Image("NoBorder", size: (10, 10), type: ImageType.Sliced);
        noBorder.Sprite = S("flat");
        var cover = ui.Image("ScratchCover", size: (300, 200));
        var scratched = new RenderTexture(300, 200);
        cover.AlphaMask = scratched;
        cover.AlphaMaskInverted = true;
        var photo = ui.RawImage("Photo", size: (64, 32), texture: new Texture2D("promo", 256, 128), color: Color.Gray);
        photo.UvRect = new RectF(0.5f, 0, 0.5f, 1);
        var dots = ui.Image("Dots", size: (100, 10), type: ImageType.Tiled);
        dots.Sprite = S("dot");

        Frame();

        // Quads come in the order the images were added, so an image inserted above shifts the
        // indexes used below.
        var q = Quads();
        Assert.Equal(ImageType.Sliced, q[0].ImageType);
        // The sprite's 100 pixels per unit times the multiplier of 2, against a reference of 100,
        // gives borders at half size.
        AssertNear(0.5f, q[0].BorderScale);
        Assert.False(q[0].FillCenter);
        Assert.Equal(ImageType.Filled, q[1].ImageType);
        Assert.Equal(1f, q[1].FillAmount);
        Assert.Equal((byte)Origin360.Top, q[1].FillOrigin);
        Assert.False(q[1].FillClockwise);
        Assert.Equal(0.75f, q[1].Grayscale);
        // Fitted into 200 × 100: 100 × 100, the spare width split by the centred pivot.
        AssertRect(new RectF(-50, -50, 100, 100), q[2].Rect);
        // Slicing needs a border; without one the image falls back to a simple quad.
        Assert.Equal(ImageType.Simple, q[3].ImageType);
        Assert.Same(scratched, q[4].AlphaMask);
        Assert.True(q[4].AlphaMaskInverted);
        Assert.Equal("promo", q[5].Texture!.Name);
        Assert.Equal(new RectF(0.5f, 0, 0.5f, 1), q[5].UvRect);
        Assert.Equal(Color.Gray, q[5].Color);
        Assert.Equal(ImageType.Tiled, q[6].ImageType);   // a borderless sprite repeats whole

        // A fill of 0 drops the quad altogether, leaving six of the seven.
        fill.FillAmount = 0;
        Frame();
        Assert.Equal(6, Quads().Length);
    }

    [Fact]
    public void Set_native_size_uses_the_sprite_pixels_at_the_reference_pixels_per_unit()
    {
        var ui = NewCanvas();
        var img = ui.Image("Chip", size: (10, 10));
        img.Sprite = new Sprite("chip-10", 128, 64, pixelsPerUnit: 200);
        img.SetNativeSize();
        // With a reference of 100 pixels per unit, 128 / 200 × 100 = 64 and 64 / 200 × 100 = 32.
        AssertNear(new Vector2(64, 32), img.RectTransform.Size);
    }

    private sealed class Spinner : Behaviour
    {
        public Text Label = null!;
        private int n;
        /// <summary>
        /// Swaps the text each frame so that the measured frames include a label change. Both
        /// values are literals, so the component itself creates no strings.
        /// </summary>
        protected internal override void Update() => Label.Value = (n++ % 2 == 0) ? "even" : "odd";
    }

    [Fact]
    public void A_steady_frame_of_a_busy_canvas_allocates_nothing()
    {
        // What the frame loop itself costs without any UI, so only the UI's share is judged.
        Frames(10);
        // Must cover as many frames as the measurement at the end, since the two totals are
        // compared directly.
        long empty = AllocatedOver(20);

        var ui = NewCanvas();
        var scroll = ui.ScrollView("List", size: (400, 300), contentSize: (400, 1000));
        var list = scroll.Content!.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 4;
        for (int i = 0; i < 20; i++)
        {
            var b = ui.In(scroll.Content).Button("Row" + i, size: (380, 40), label: "Row <b>" + i + "</b> of the list");
            b.OnClick.AddListener(() => { });
            b.GameObject.AddComponent<Outline>();
        }
        var group = ui.Panel("Group", size: (100, 100));
        group.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        group.GameObject.AddComponent<RectMask>();
        var label = ui.In(group).Text("Count", "even", size: (100, 40));
        group.GameObject.AddComponent<Spinner>().Label = label;
        ui.Slider("Volume", at: (0, -300));

        // Warm up: start everything, grow the lists, hover a row and wiggle the pointer.
        Pointer.MoveTo(Screen(0, 100));
        Frames(10);
        // Guards against an empty pass: a canvas that draws nothing could match the baseline too.
        Assert.True(Commands().Length > 80, "the rows, their labels and the slider are drawn");
        Assert.Equal(empty, AllocatedOver(20));
    }

    private long AllocatedOver(int frames) => SteadyFrames.Allocated(() => SteadyFrames.Of(() =>
    {
        for (int i = 0; i < frames; i++)
        {
            // x alternates between 0 and 1 and y cycles through 100 to 102, so the pointer moves
            // from frame to frame. The baseline runs with the same movement, which keeps the two
            // totals comparable.
            Platform.NextInput.PointerPosition = Screen(i % 2, 100 + i % 3);
            Frame();
        }
    }));
}
