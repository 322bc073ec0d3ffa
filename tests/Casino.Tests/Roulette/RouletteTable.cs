using Engine;
using Engine.Testing;
using Vornak.Casino;
using Vornak.Casino.Art;
using Vornak.Casino.Roulette;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Roulette;

/// <summary>The roulette scene on the headless platform with fresh records and a seeded random source, stepped at a fixed rate.</summary>
public sealed class RouletteTable : CasinoTest
{
    public readonly List<int> Numbers = new();
    public int Resolved;
    public float Dt;
    public new List<(LogLevel Level, string Message)> Log => base.Log;
    public new EngineRuntime Runtime => base.Runtime;
    public new HeadlessPlatform Platform => base.Platform;

    public RouletteTable(int seed, bool american, int fps = 60, Action<PlayerManager>? setUp = null, bool art = false)
    {
        ResetStatics();
        SpriteAtlas.ClearProviders();
        if (art) CasinoArt.Install(Platform);
        Pointer = new PointerDriver(Runtime, Platform, 1f / fps);
        var pm = CreatePlayerManager();
        EngineObject.DontDestroyOnLoad(pm.GameObject);
        Runtime.RunFrame(1f / 60f);
        pm.RouletteData.tutorial = false;
        pm.RouletteData.americanRoulette = american;
        setUp?.Invoke(pm);
        Rand.InitState(seed);
        Dt = 1f / fps;
        RouletteController.OnGetWinNumber += OnNumber;
        RouletteHelper.OnResolved += OnResolved;
        SceneRoulette.Register(Runtime.Scenes);
        Runtime.Scenes.LoadScene(SceneRoulette.Name);
    }

    /// <summary>The game's one reset path for static state.</summary>
    public static void ResetStatics() => CasinoGame.ResetStatics();

    /// <summary>The mouse, through the real event system.</summary>
    public PointerDriver Pointer { get; }

    /// <summary>The screen point (pixels, origin bottom left) of a point of an object's rectangle.</summary>
    public System.Numerics.Vector2 ScreenOf(GameObject go, System.Numerics.Vector2 local)
        => Runtime.Ui.LocalToScreen((Engine.UI.RectTransform)go.Transform, local);

    private void OnNumber(int n) => Numbers.Add(n);
    private void OnResolved() => Resolved++;

    public PlayerManager Pm => The.PlayerManager;
    public RouletteHelper Helper => Find<RouletteHelper>("BetEngine");
    public ClientsManager Seats => Find<ClientsManager>("Seats");
    public RouletteTimer Timer => Find<RouletteTimer>("Timer");
    public RouletteController Controller => Find<RouletteController>("Table");
    public RouletteClient Local => ClientsManager.s_LocalClient!;

    public T Find<T>(string path) where T : class => GameObject.Find(path)!.GetComponent<T>()!;

    public RoulettePlacementZone Zone(string name)
    {
        Assert.True(RouletteHelper.TryGetZone(name, out var zone));
        return zone!;
    }

    public void Frame() => Runtime.RunFrame(Dt);
    public new void Frames(int n, float dt) => base.Frames(n, dt);

    public void Seconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Dt);
        for (int i = 0; i < frames; i++) Frame();
    }

    /// <summary>Steps until the condition holds; fails after <paramref name="maxSeconds"/> of game time.</summary>
    public void Until(Func<bool> condition, float maxSeconds = 120f)
    {
        int frames = (int)(maxSeconds / Dt);
        for (int i = 0; i < frames && !condition(); i++) Frame();
        Assert.True(condition(), "condition not reached in " + maxSeconds + " s");
    }

    /// <summary>Every chip of the seats: in hand and on the table.</summary>
    public long SeatMoney()
    {
        long sum = Pm.Data.total + Pm.RouletteData.bet;
        foreach (var seat in ClientsManager.s_AIClients)
            sum += Pm.Bots.total[seat.MainID] + Math.Max(0, Pm.Bots.bets[seat.MainID]);
        return sum;
    }

    public override void Dispose()
    {
        RouletteController.OnGetWinNumber -= OnNumber;
        RouletteHelper.OnResolved -= OnResolved;
        base.Dispose();
        SpriteAtlas.ClearProviders();
        ResetStatics();
    }
}
