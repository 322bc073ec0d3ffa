/*
 * Builds what the table shows once a number has fallen, and hands every piece to the scripts that
 * drive it. Build puts everything on one results canvas, then fills the fields of refs.Dialog and
 * refs.Helper, so both must exist before the call. The big tile and its small copy come from the
 * same NumberTile helper, which keeps their background order identical. The sparkles and both
 * tiles are left switched off, and the win dialog lies under a switched-off parent, so nothing
 * appears until a script turns it on.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.UI;
using Vornak.Casino.Art;
using static Vornak.Casino.Scenes.DialogWidgets;

namespace Vornak.Casino.Scenes;

/// <summary>The results: the winning-number tile with its sparkles, its highlighted copy at the history strip, and the win dialog's template.</summary>
public static class RouletteResultObjects
{
    /// <summary>
    /// Side lengths of the two square tiles in canvas units. COPY also sizes the fallback landing
    /// spot in Build, so the copy and the place it lands on stay equal.
    /// </summary>
    public const float TILE = 300f, COPY = 130f;

    public static void Build(TableDialogRefs refs, GameObject sounds)
    {
        var dialog = refs.Dialog;
        var ui = RouletteDialogs.Canvas(refs, "DialogsCanvas", RouletteDialogs.RESULTS_ORDER);

        var parent = ui.Rect("WinDialogs", anchors: Anchors.Stretch, size: (0, 0));
        refs.Helper.m_DialogsParent = parent;
        // The parent is switched off rather than the template itself. The template therefore stays
        // hidden while its own active flag remains on, and an instance placed under
        // m_DialogsParent needs no extra switching on.
        var templates = ui.Rect("Templates", size: (0, 0));
        templates.GameObject.SetActive(false);
        refs.Helper.m_WinDialogTemplate = WinDialog(ui.In(templates));

        // Created before the tiles, so the sparkles draw behind them, as siblings are drawn in
        // order.
        var particles = ui.Rect("WinningNumberParticles", size: (0, 0));
        var emitter = particles.GameObject.AddComponent<ParticleEmitter>();
        emitter.BurstCount = 48;
        emitter.EmissionRate = 24f;
        emitter.StartLifetime = new ParticleRange(0.5f, 1.1f);
        emitter.StartSpeed = new ParticleRange(160f, 520f);
        emitter.StartSize = new ParticleRange(18f, 54f);
        emitter.Shape = EmitterShape.Circle;
        emitter.ShapeScale = new Vector2(70f, 70f);
        emitter.Gravity = new Vector2(0f, -260f);
        emitter.Sprite = SpriteAtlas.GetSprite("sparkle");
        // Leaves headroom: a burst of 48 plus 24 a second over the longest life of 1.1 seconds is
        // about 74 live sparkles, so one burst with its steady stream stays under the cap.
        emitter.MaxParticles = 160;
        particles.GameObject.AddComponent<ParticleGraphic>().Color = Palette.GoldLight;
        particles.GameObject.SetActive(false);
        dialog.partSystemWinningNumber = particles.GameObject;
        dialog.particlesWinningNumber = emitter;

        var (tile, tileBgs, tileValue) = NumberTile(ui, "DialogWinningNumber", TILE, 170);
        // One group over the backgrounds and the number lets the tile fade as a whole.
        tile.GameObject.AddComponent<CanvasGroup>();
        tile.GameObject.SetActive(false);
        dialog.dialogWinningNumber = tile.GameObject;
        dialog.dialogWinningNumberBg = tileBgs;
        dialog.dialogWinningNumberValue = tileValue;

        var (copy, copyBgs, copyValue) = NumberTile(ui, "StatisticsWinningNumber", COPY, 76);
        copy.GameObject.SetActive(false);
        dialog.statisticsWinningNumber = copy.GameObject;
        // The indexes follow the sprite order in NumberTile: 0 green, 1 red, 2 black. Reordering
        // the sprites there would swap the colours here without any compile error.
        dialog.statisticsWinningNumberGreen = copyBgs[0];
        dialog.statisticsWinningNumberRed = copyBgs[1];
        dialog.statisticsWinningNumberBlack = copyBgs[2];
        dialog.statisticsWinningNumberValue = copyValue;

        // An explicit wheel centre wins, otherwise the table's child named "Wheel" is used; with
        // neither, the field becomes null.
        dialog.rouletteCenter = refs.WheelCentre ?? refs.Table.Transform.Find("Wheel")?.GameObject;
        // Without a history strip the five content fields and the first four positions are not set
        // here; only the fifth position gets a substitute below.
        if (refs.History is { } h)
        {
            // The strip's five layouts (eleven tiles down to seven); the number lands on the first tile of the one in use.
            (dialog.statisticsContent1, dialog.statisticsWinningNumberPos1) = (h.statisticsContent, First(h.objNumber));
            (dialog.statisticsContent2, dialog.statisticsWinningNumberPos2) = (h.statisticsContentShort1, First(h.objNumberShort1));
            (dialog.statisticsContent3, dialog.statisticsWinningNumberPos3) = (h.statisticsContentShort2, First(h.objNumberShort2));
            (dialog.statisticsContent4, dialog.statisticsWinningNumberPos4) = (h.statisticsContentShort3, First(h.objNumberShort3));
            (dialog.statisticsContent5, dialog.statisticsWinningNumberPos5) = (h.statisticsContentShort4, First(h.objNumberShort4));
        }
        // Takes effect only while the fifth position is still null, that is without a strip or
        // when its shortest layout has no tiles. A given landing object is preferred, and the new
        // rect is created only when there is none.
        dialog.statisticsWinningNumberPos5 ??= refs.HistoryLanding ?? ui.Rect("WinningNumberLanding", at: (0, -120), size: (COPY, COPY), anchors: Anchors.Top).GameObject;

        dialog.soundWinningNumbers = [RouletteDialogs.Sound(sounds, "number-chime"), RouletteDialogs.Sound(sounds, "ball-drop", 0.5f)];
        dialog.soundWinningNumberTransfer = RouletteDialogs.Sound(sounds, "whoosh", 0.7f);
        dialog.soundWinningNumberHighlight = [RouletteDialogs.Sound(sounds, "number-ping"), RouletteDialogs.Sound(sounds, "chip-on-chip")];
        dialog.soundDialog = RouletteDialogs.Sound(sounds, "button-click");
        dialog.soundWin = RouletteDialogs.Sound(sounds, "win-jingle");
    }

    /// <summary>
    /// An empty layout yields null instead of an index error. The array itself must not be null,
    /// since its length is read.
    /// </summary>
    private static GameObject? First(GameObject[] tiles) => tiles.Length > 0 ? tiles[0] : null;

    /// <summary>A tile of the pocket's colour (backgrounds 0 green, 1 red, 2 black) with the number over them.</summary>
    private static (RectTransform Tile, GameObject?[] Backgrounds, GameObject Value) NumberTile(UiBuilder ui, string name, float size, int fontSize)
    {
        var tile = ui.Rect(name, size: (size, size));
        var t = ui.In(tile);
        // Callers rely on the position in this array to tell the colours apart, so it must keep
        // the order of the sprite names below.
        var bgs = new GameObject?[3];
        string[] sprites = ["tile-green", "tile-red", "tile-black"];
        // The three backgrounds fill the same area and are all left switched on here, so the code
        // that shows the tile has to pick the one for the pocket.
        for (int i = 0; i < 3; i++) bgs[i] = t.Image("Bg" + i, anchors: Anchors.Stretch, size: (0, 0), sprite: sprites[i], raycastTarget: false).GameObject;
        // The text box scales with the tile: 300 gives 258 by 210, and 130 gives 111.8 by 91. The
        // font size does not scale and is passed separately.
        var value = Text(t, "Value", "", (0, 2), (size * 0.86f, size * 0.7f), fontSize, Ivory);
        return (tile, bgs, value.GameObject);
    }

    /// <summary>The win dialog: the you-win words in each language's picture over a felt panel, and the amount in gold between two chips.</summary>
    private static RouletteWinDialog WinDialog(UiBuilder ui)
    {
        var panel = ui.Image("WinDialog", at: (0, 60), size: (1040, 470), sprite: "menu-panel", type: ImageType.Sliced, raycastTarget: false);
        panel.PixelsPerUnitMultiplier = 0.6f;
        panel.GameObject.AddComponent<CanvasGroup>();
        var p = ui.In(panel);
        // The glow is created first so that it lies behind the words and the chips.
        p.Image("Glow", at: (0, 120), size: (900, 300), sprite: "glow-soft", raycastTarget: false);
        var words = p.Image("YouWin", at: (0, 120), size: (860, 180), sprite: DialogArt.YouWinSprite("en"), preserveAspect: true, raycastTarget: false);
        p.Image("ChipLeft", at: (-400, -85), size: (150, 150), sprite: "chip-10K", raycastTarget: false);
        p.Image("ChipRight", at: (400, -85), size: (150, 150), sprite: "chip-1000", raycastTarget: false);
        var value = Text(p, "Value", "", (0, -85), (600, 150), 120, Palette.GoldLight);
        // The component sits under the inactive templates parent, so its fields are filled before
        // it can wake in a live copy.
        var dialog = panel.GameObject.AddComponent<RouletteWinDialog>();
        dialog.m_Value = value;
        dialog.m_YouWin = words;
        // All seven pictures are looked up once at build time and carried by the template, so a
        // copy can change language without going back to the atlas. English is also the picture
        // shown at first.
        dialog.m_YouWinEN = SpriteAtlas.GetSprite(DialogArt.YouWinSprite("en"));
        dialog.m_YouWinDE = SpriteAtlas.GetSprite(DialogArt.YouWinSprite("de"));
        dialog.m_YouWinES = SpriteAtlas.GetSprite(DialogArt.YouWinSprite("es"));
        dialog.m_YouWinFR = SpriteAtlas.GetSprite(DialogArt.YouWinSprite("fr"));
        dialog.m_YouWinIT = SpriteAtlas.GetSprite(DialogArt.YouWinSprite("it"));
        dialog.m_YouWinPT = SpriteAtlas.GetSprite(DialogArt.YouWinSprite("pt-BR"));
        dialog.m_YouWinRU = SpriteAtlas.GetSprite(DialogArt.YouWinSprite("ru"));
        return dialog;
    }
}
