using Engine;
using Engine.Testing;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Art;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// One screen of the game built in one language on the headless platform, measuring text with the bundled fonts,
/// with every module's scenes registered and the first-visit guides counted as seen; then resized in place, the
/// layout check run after each change has settled.
/// </summary>
public sealed class LayoutRig : CasinoTest
{
    private const float Dt = 1f / 30f;

    private static readonly Lazy<Engine.Art.ArtLibrary> Art = new(CasinoArt.Build);

    public LayoutRig(string language)
    {
        PlayerManager.s_deviceLanguage = () => language;
        Platform.ScreenWidth = 1280;
        Platform.ScreenHeight = 720;
        SpriteAtlas.ClearProviders();
        // The game's pictures (their sizes, headless): the check tells a glow from a picture that hides what lies under it.
        CasinoArt.Install(Platform, Art.Value);
        Platform.Measure = FontMetrics.Measure;
        WriteFile(SlotsController.SaveFile, "{\"PlayerTutorial\":true}");
        var pm = CreatePlayerManager();
        EngineObject.DontDestroyOnLoad(pm.GameObject);
        var manager = new GameObject("GameManager");
        manager.AddComponent<ResourceManager>();
        manager.AddComponent<GameManager>();
        var effects = new GameObject("Effects");
        EngineObject.DontDestroyOnLoad(effects);
        RewardEffectObjects.Build(effects, effects.AddComponent<EffectManager>());
        Frame();
        pm.RouletteData.tutorial = false;
        pm.PokerData.tutorial = false;
        pm.BlackjackData.tutorial = false;
        pm.Data.blackjackTutorialPlayed = true;
        pm.Data.nextRewardCountdown = 1e6f;
        pm.Data.total = 2_500_000;
        Localization.SetLanguage(language);
        foreach (var module in CasinoGame.Modules) module.RegisterScenes(Runtime.Scenes);
    }

    public new EngineRuntime Runtime => base.Runtime;

    /// <summary>The slot machines' first-visit tips not yet seen: the next machine opened shows them.</summary>
    public void SlotTipsUnseen() => WriteFile(SlotsController.SaveFile, "{\"PlayerTutorial\":false}");
    public PlayerManager Pm => The.PlayerManager;

    public void Seconds(float seconds)
    {
        for (int i = 0, n = (int)MathF.Ceiling(seconds / Dt); i < n; i++) Runtime.RunFrame(Dt);
    }

    public void Load(string scene)
    {
        Runtime.Scenes.LoadScene(scene);
        Seconds(1.5f);
    }

    /// <summary>The lobby, on the tab given (its screens' ids: 0 the shop, 1 roulette … 4 slots).</summary>
    public LobbyController Lobby(int tab = 1)
    {
        Load(SceneLobby.Name);
        var lobby = GameManager.Instance!.Lobby!;
        if (tab != LobbyController.selectedScreen) lobby.PressedTab(tab);
        Seconds(1f);
        return lobby;
    }

    /// <summary>A lobby screen opened over the lobby, as its button opens it.</summary>
    public void Screen(string scene)
    {
        var lobby = Lobby();
        lobby.OpenScreen(scene);
        Seconds(1.5f);
        Assert.NotNull(lobby.CurrentLobbyScreen);
    }

    /// <summary>The mouse, through the real event system.</summary>
    public PointerDriver Pointer => pointer ??= new PointerDriver(Runtime, Platform, Dt);
    private PointerDriver? pointer;

    /// <summary>Frames until the condition holds, at most <paramref name="maxSeconds"/> of game time.</summary>
    public void Until(Func<bool> condition, float maxSeconds)
    {
        for (int i = 0, n = (int)(maxSeconds / Dt); i < n && !condition(); i++) Runtime.RunFrame(Dt);
        Assert.True(condition(), "the state was not reached");
    }

    /// <summary>
    /// The layout check's problems on the screen as it stands, with the game's own: a text that fits itself to its box
    /// is measured against its full size, and a chip lying on a blackjack field must lie inside the field's ring.
    /// </summary>
    public List<string> Problems()
    {
        var problems = LayoutCheck.Run(Runtime, t => t.GetComponent<TextFit>() is { } fit ? fit.m_MaxSize : t.FontSize, Light);
        problems.AddRange(ChipsOffTheirField());
        return problems;
    }

    /// <summary>The game's pictures of light: glows and passing shines brighten what lies under them and hide none of it.</summary>
    private static bool Light(Graphic g)
        => g is Image { ActiveSprite.Name: var name } && (name.StartsWith("glow", StringComparison.Ordinal) || name.StartsWith("shine", StringComparison.Ordinal));

    /// <summary>
    /// Each chip on a blackjack bet field whose disc leaves the ring drawn on the table for its seat: the ring's inner
    /// line (its picture's circle of 58 of 128, less its stroke) is where a chip may lie.
    /// </summary>
    private IEnumerable<string> ChipsOffTheirField()
    {
        var ui = Runtime.Ui;
        var roots = new List<GameObject>();
        Runtime.Scenes.CollectRoots(roots);
        foreach (var field in roots.SelectMany(r => r.GetComponentsInChildren<BetFieldBlackjack>(false)))
        {
            if (field.Transform.Parent is not RectTransform ring) continue;
            var centre = Screen(ui, ring, ring.Rect.Center);
            float radius = (Screen(ui, ring, new System.Numerics.Vector2(ring.Rect.XMax, ring.Rect.Center.Y)) - centre).Length() * (56.5f / 64f);
            foreach (var column in field.columns)
            {
                if (!column.GameObject.ActiveInHierarchy) continue;
                foreach (var chip in column.chips)
                {
                    if (!chip.GameObject.ActiveInHierarchy) continue;
                    var rt = (RectTransform)chip.Transform;
                    var at = Screen(ui, rt, rt.Rect.Center);
                    float r = (Screen(ui, rt, new System.Numerics.Vector2(rt.Rect.XMax, rt.Rect.Center.Y)) - at).Length();
                    float out_ = (at - centre).Length() + r - radius;
                    if (out_ > 1f)
                        yield return $"chip {LayoutCheck.PathOf(rt)}: {out_:0} px past its field's ring {LayoutCheck.PathOf(ring)}";
                }
            }
        }
    }

    private static System.Numerics.Vector2 Screen(UiSystem ui, RectTransform rt, System.Numerics.Vector2 local) => ui.LocalToScreen(rt, local);

    /// <summary>The box a text's lines cover as drawn, in the units of <paramref name="frame"/>'s own rectangle (a card, a panel round it).</summary>
    public RectF InUnitsOf(RectTransform frame, Text text) => InUnitsOf(frame, text.RectTransform, text.DrawnBounds);

    /// <summary>A rectangle's box (its own, unless <paramref name="local"/> names a part of it) in the units of <paramref name="frame"/>'s rectangle.</summary>
    public RectF InUnitsOf(RectTransform frame, RectTransform rt, RectF? local = null)
    {
        var ui = Runtime.Ui;
        var d = local ?? rt.Rect;
        var (a, b) = (Screen(ui, rt, d.Min), Screen(ui, rt, d.Max));
        var (f0, f1) = (Screen(ui, frame, frame.Rect.Min), Screen(ui, frame, frame.Rect.Max));
        // Screen y runs down and the rectangles' up: each side is measured from the frame's own corner.
        float sx = (f1.X - f0.X) / frame.Rect.Width, sy = (f1.Y - f0.Y) / frame.Rect.Height;
        float x0 = frame.Rect.X + (a.X - f0.X) / sx, x1 = frame.Rect.X + (b.X - f0.X) / sx;
        float y0 = frame.Rect.Y + (a.Y - f0.Y) / sy, y1 = frame.Rect.Y + (b.Y - f0.Y) / sy;
        return new RectF(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Abs(x1 - x0), MathF.Abs(y1 - y0));
    }

    public void Resize(int width, int height)
    {
        Platform.ScreenWidth = width;
        Platform.ScreenHeight = height;
        Seconds(0.5f);
    }

    /// <summary>How wide the screen's texts run in the language on show, all together.</summary>
    public float TextWidth()
    {
        var roots = new List<GameObject>();
        Runtime.Scenes.CollectRoots(roots);
        float sum = 0f;
        foreach (var root in roots)
            foreach (var text in root.GetComponentsInChildren<Text>(false))
                sum += text.PreferredWidth;
        return sum;
    }

    public override void Dispose()
    {
        Localization.SetLanguage("en");
        base.Dispose();
        SpriteAtlas.ClearProviders();
        CasinoGame.ResetStatics();
    }
}
