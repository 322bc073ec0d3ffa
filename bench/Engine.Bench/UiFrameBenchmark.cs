using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.UI;

namespace Engine.Bench;

/// <summary>
/// One headless frame of a busy screen of about 2000 UI elements: a lobby-sized canvas (3040 × 1440
/// scaled to 1280 × 720) with a scrolling list of 150 rows in a vertical layout (each row a button with
/// an icon, a rich-text label, a value text and a toggle with its mark), a grid of 1050 chips under a
/// rectangle mask, and 40 counters whose texts change every frame. The pointer sweeps over the rows
/// (enter and exit every few frames) and presses and releases a row every 30 frames, so the event
/// system dispatches while the draw list is built.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private EngineRuntime runtime = null!;
    private HeadlessPlatform platform = null!;
    private int frame;

    /// <summary>Changes its text every frame from a fixed set, as a money count-up would.</summary>
    private sealed class Counter : Behaviour
    {
        private static readonly string[] values = Enumerable.Range(0, 64).Select(i => (250000 + i * 125).ToString("N0", System.Globalization.CultureInfo.CurrentCulture)).ToArray();
        public Text Label = null!;
        public int Offset;
        private int n;

        protected override void Update() => Label.Value = values[(n++ + Offset) & 63];
    }

    [GlobalSetup]
    public void Setup()
    {
        Debug.WriteToStandardError = false;
        platform = new HeadlessPlatform(1280, 720);
        runtime = EngineRuntime.Create(platform);
        var ui = UiBuilder.Canvas("Lobby", reference: (3040, 1440), match: 1f);
        var felt = new Color(0.05f, 0.3f, 0.15f);
        var gold = new Color(0.85f, 0.7f, 0.3f);
        var chip = new Sprite("chip-10", 64, 64);
        var frameSprite = new Sprite("frame", 64, 64, border: new SpriteBorder(16, 16, 16, 16));

        ui.Panel("Background", anchors: Anchors.Stretch, size: (0, 0), color: felt, raycastTarget: false);

        var scroll = ui.ScrollView("Games", at: (-900, 0), size: (1000, 1200), contentSize: (1000, 150 * 110));
        var list = scroll.Content!.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 10;
        list.ChildForceExpandWidth = false;
        list.ChildForceExpandHeight = false;
        for (int i = 0; i < 150; i++)
        {
            var row = ui.In(scroll.Content).Button("Row" + i, size: (980, 100), color: gold, type: ImageType.Sliced);
            row.Image!.Sprite = frameSprite;
            var cells = ui.In(row);
            cells.Image("Icon", at: (-420, 0), size: (80, 80), raycastTarget: false).Sprite = chip;
            cells.Text("Name", "Table <b>" + i + "</b> of the lobby", at: (-100, 0), size: (500, 80), fontSize: 36, align: TextAnchor.MiddleLeft);
            cells.Text("Stake", (i * 500).ToString("N0", System.Globalization.CultureInfo.CurrentCulture), at: (250, 0), size: (200, 80), fontSize: 36, align: TextAnchor.MiddleRight);
            var box = cells.Image("Toggle", at: (420, 0), size: (60, 60));
            var mark = cells.In(box).Image("Mark", size: (40, 40), color: Color.Black, raycastTarget: false);
            var toggle = box.GameObject.AddComponent<Toggle>();
            toggle.Graphic = mark;
            toggle.IsOn = i % 2 == 0;
        }

        var tray = ui.Panel("Tray", at: (600, 0), size: (1200, 1200), color: new Color(0, 0, 0, 0.3f));
        tray.GameObject.AddComponent<RectMask>();
        var grid = tray.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(34, 34);
        grid.Spacing = new Vector2(2, 2);
        for (int i = 0; i < 1050; i++)
            ui.In(tray).Image("Chip" + i, raycastTarget: false).Sprite = chip;

        var counters = ui.Panel("Counters", at: (0, 650), size: (3000, 100));
        for (int i = 0; i < 40; i++)
        {
            var t = ui.In(counters).Text("Count" + i, "0", at: (-1450 + 75 * i, 0), size: (70, 40), fontSize: 20);
            var c = counters.GameObject.AddComponent<Counter>();
            c.Label = t;
            c.Offset = i;
        }

        if (CountElements(ui.Parent!) != 1996) throw new InvalidOperationException("the screen is not the size described");
        // Past the first frames: layouts built, texts measured, lists grown to their working size.
        for (int i = 0; i < 120; i++) Frame();
    }

    private static int CountElements(Transform t)
    {
        int n = 1;
        foreach (var c in t.Children) n += CountElements(c);
        return n;
    }

    [Benchmark(Description = "UI frame: ~2000 elements, pointer sweeping and clicking, 40 texts changing")]
    public void Frame()
    {
        int f = frame++;
        // Sweep up and down over the list (a row is 55 pixels high at this scale).
        float y = 100f + 500f * MathF.Abs((f % 120) / 60f - 1f);
        platform.NextInput.PointerPosition = new Vector2(200f, y);
        platform.NextInput.MouseButtons[0] = f % 30 is 10 or 11;
        runtime.RunFrame(1f / 60f);
    }
}
