using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The reward effects: a balance is credited at the call, then a burst of coins (chips) or diamonds spreads
/// at a point of the screen and flies piece after piece to the balance icon while the balance text counts
/// to the new value from the first arrival. Every request is honoured and every flight has its own spawn
/// area and pieces, made at the request and destroyed at its end, so flights may overlap. It never saves:
/// callers mark the player's state dirty themselves.
/// </summary>
public partial class EffectManager : Singleton<EffectManager>
{
    public const float DURATION_INTRO = 0.25f;
    public const float DURATION_TRANSPORT = 0.6f;
    public const float COINS_DELAY = 0.025f;
    public const float COINS_DELAY_2 = 0.035f;
    public const float SCALE_START = 0.5f;
    public const float SCALE_START_2 = 1.5f;
    public const float SCALE_END = 1f;
    public const float INTRO_SCALE = 1.75f;
    public const float SCALE_START_DIAMONDS = 7f;
    public const float SCALE_START_2_DIAMONDS = 8f;
    public const float SCALE_END_DIAMONDS = 7f;
    public const int TOTAL_COINS = 16;
    public const int MAX_DIAMONDS = 16;
    public const Ease introEase = Ease.OutCubic;
    public const Ease transportEase = Ease.InCubic;
    public const string eventNameIdle = RewardCoin.IDLE;

    // ---- scene data --------------------------------------------------------------------------

    /// <summary>One coin: a <see cref="RewardCoin"/> on a rectangle.</summary>
    public GameObject? m_coinTemplate;
    public GameObject? m_coinsParent;
    /// <summary>One diamond: a picture with a canvas group on a rectangle.</summary>
    public GameObject? m_diamondTemplate;
    public GameObject? m_diamondsParent;
    /// <summary>Where spawn areas are made; looked up again when empty or destroyed.</summary>
    public Canvas? m_canvas;

    // ---- working state: the latest flight of each kind -----------------------------------------

    public Transform? m_chipsAnimationSpawnParent, m_diamondsAnimationSpawnParent;
    public RewardCoin[] animationCoins = Array.Empty<RewardCoin>();
    public CanvasGroup[] m_diamonds = Array.Empty<CanvasGroup>();
    public int[] repeatsCount = new int[TOTAL_COINS];
    public int positionsType;

    private static readonly WaitForSeconds s_CoinsDelay = new(COINS_DELAY);
    private static readonly WaitForSeconds s_CoinsDelay2 = new(COINS_DELAY_2);
    private static readonly WaitForSeconds s_RestOfIntro = new(DURATION_INTRO - COINS_DELAY);
    private static readonly WaitForSeconds s_Transport = new(DURATION_TRANSPORT);

    /// <summary>One flight's own pieces and spawn area.</summary>
    private sealed class Flight
    {
        public required Transform Area;
        public required GameObject[] Pieces;
        public RewardCoin[] Coins = Array.Empty<RewardCoin>();
        public CanvasGroup[] Groups = Array.Empty<CanvasGroup>();
        public int[] Repeats = Array.Empty<int>();
        public bool Diamonds;
        public bool ResultDialog;
        public float StartScale;
    }

    // ---- requests ----------------------------------------------------------------------------

    /// <summary>Credits <paramref name="newValue"/> into <paramref name="value"/> now, then flies 16 coins from <paramref name="from"/> to <paramref name="to"/> (world points) while <paramref name="text"/> counts.</summary>
    public void PlayChipsAnimation(ref long value, Text? text, long newValue, Vector2 from, Vector2 to, bool resultDialog)
    {
        long previous = value;
        value = newValue;
        var flight = InitializeChipsAnimation(resultDialog);
        if (flight == null) AnimatedValueUpdate(text, previous, newValue, DURATION_TRANSPORT);
        else StartCoroutine(FlightSequence(flight, text, previous, newValue, from, to));
    }

    /// <summary>
    /// As <see cref="PlayChipsAnimation"/> with one diamond per diamond gained (at most 16). A request that is
    /// not an increase is still credited; its text counts, and nothing flies.
    /// </summary>
    public void PlayDiamondsAnimation(ref long value, Text? text, long newValue, Vector2 from, Vector2 to, bool resultDialog)
    {
        long previous = value;
        value = newValue;
        var flight = newValue > previous ? InitializeDiamondsAnimation(newValue - previous, resultDialog) : null;
        if (flight == null) AnimatedValueUpdate(text, previous, newValue, DURATION_TRANSPORT);
        else StartCoroutine(FlightSequence(flight, text, previous, newValue, from, to));
    }

    /// <summary>Counts <paramref name="text"/> from <paramref name="previousValue"/> to <paramref name="newValue"/>, up or down; touches no balance.</summary>
    public void AnimatedValueUpdate(Text? text, long previousValue, long newValue, float duration)
        => AnimatedValueUpdateDelayed(text, previousValue, newValue, duration, 0f);

    public void AnimatedValueUpdateDelayed(Text? text, long previousValue, long newValue, float duration, float delay)
        => StartCoroutine(FreeCounter().Begin(text, previousValue, newValue, duration, delay));

    // The counts of earlier payments, for the next ones: several may run at once (chips and diamonds).
    private readonly Stack<MoneyCount.Counter> m_counters = new();

    private MoneyCount.Counter FreeCounter()
    {
        foreach (var counter in m_counters)
            if (!counter.UnderWay) return counter;
        var added = new MoneyCount.Counter();
        m_counters.Push(added);
        return added;
    }

    // ---- set-up ------------------------------------------------------------------------------

    private Flight? InitializeChipsAnimation(bool resultDialog)
    {
        repeatsCount = new int[TOTAL_COINS];
        var area = MakeSpawnArea(m_coinsParent);
        if (area == null || m_coinTemplate == null) return null;
        m_chipsAnimationSpawnParent = area;
        var coins = new RewardCoin[TOTAL_COINS];
        var pieces = new GameObject[TOTAL_COINS];
        var clips = RewardCoin.Clips();
        for (int i = 0; i < TOTAL_COINS; i++)
        {
            var go = Instantiate(m_coinTemplate, area);
            go.Name = "Coin" + i;
            var coin = go.GetComponent<RewardCoin>()!;
            if (coin.m_Player != null)
            {
                coin.m_Player.Data = clips;
                coin.m_Player.Initialize();
            }
            CoinBurst.Rest(coin);
            coin.Alpha = 0f;
            repeatsCount[i] = CoinBurst.Repeats(i);
            go.Transform.LocalScale = new Vector3(SCALE_START, SCALE_START, 1f);
            go.SetActive(false);
            coins[i] = coin;
            pieces[i] = go;
        }
        animationCoins = coins;
        return new Flight
        {
            Area = area,
            Pieces = pieces,
            Coins = coins,
            Repeats = repeatsCount,
            ResultDialog = resultDialog,
            StartScale = resultDialog ? SCALE_START_2 : SCALE_START,
        };
    }

    private Flight? InitializeDiamondsAnimation(long diamondsCount, bool resultDialog)
    {
        var area = MakeSpawnArea(m_diamondsParent);
        if (area == null || m_diamondTemplate == null) return null;
        m_diamondsAnimationSpawnParent = area;
        int n = (int)Math.Min(diamondsCount, MAX_DIAMONDS);
        var groups = new CanvasGroup[n];
        var pieces = new GameObject[n];
        for (int i = 0; i < n; i++)
        {
            var go = Instantiate(m_diamondTemplate, area);
            go.Name = "Diamond" + i;
            go.Transform.LocalScale = new Vector3(SCALE_START_DIAMONDS, SCALE_START_DIAMONDS, 1f);
            go.SetActive(false);
            groups[i] = go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>();
            groups[i].Alpha = 0f;
            pieces[i] = go;
        }
        m_diamonds = groups;
        return new Flight
        {
            Area = area,
            Pieces = pieces,
            Groups = groups,
            Diamonds = true,
            ResultDialog = resultDialog,
            StartScale = resultDialog ? SCALE_START_2_DIAMONDS : SCALE_START_DIAMONDS,
        };
    }

    /// <summary>A fresh spawn area under the canvas (found again when it is gone); none without a canvas or a template.</summary>
    private Transform? MakeSpawnArea(GameObject? template)
    {
        if (m_canvas == null || !m_canvas.IsActiveAndEnabled) m_canvas = FindCanvas();
        if (m_canvas == null || template == null) return null;
        var area = Instantiate(template, m_canvas.Transform);
        area.SetActive(true);
        return area.Transform;
    }

    private static Canvas? FindCanvas()
    {
        var roots = new List<GameObject>();
        EngineRuntime.Current.Scenes.CollectRoots(roots);
        foreach (var root in roots)
        {
            if (!root.ActiveInHierarchy) continue;
            foreach (var canvas in root.GetComponentsInChildren<Canvas>())
                if (canvas.IsActiveAndEnabled) return canvas;
        }
        return null;
    }

    // ---- the flight --------------------------------------------------------------------------

    private IEnumerator FlightSequence(Flight f, Text? text, long previousValue, long newValue, Vector2 from, Vector2 to)
    {
        int n = f.Pieces.Length;
        for (int i = 0; i < n; i++)
        {
            var go = f.Pieces[i];
            var p = go.Transform.Position;
            go.Transform.Position = new Vector3(from.X, from.Y, p.Z);
            go.Transform.LocalScale = new Vector3(f.StartScale, f.StartScale, 1f);
            go.SetActive(true);
            if (f.Diamonds) f.Groups[i].Alpha = 0f;
            else
            {
                f.Coins[i].Alpha = 0f;
                CoinBurst.Rest(f.Coins[i]);
                f.Repeats[i] = CoinBurst.Repeats(i);
            }
        }
        yield return WaitForEndOfFrame.Instance;

        int type = Rand.Range(0, SpawnPoints.TOTAL_POSITION_TYPES);
        positionsType = type;
        var taken = new bool[SpawnPoints.TOTAL_POSITIONS[type]];
        for (int i = 0; i < n; i++)
        {
            int point = CoinBurst.DrawFreePoint(taken);
            if (f.Diamonds) DiamondIntro(f, i, type, point);
            else CoinIntro(f, i, type, point);
            yield return s_CoinsDelay;
        }
        yield return s_RestOfIntro;

        AnimatedValueUpdateDelayed(text, previousValue, newValue, DURATION_TRANSPORT, DURATION_TRANSPORT);
        for (int i = 0; i < n; i++)
        {
            if (!f.Diamonds) StartCoroutine(CoinBurst.SpinLoop(f.Coins[i], i, f.Repeats));
            PieceFlightScale(f, i);
            StartCoroutine(PieceFlight(f, i, to));
            yield return s_CoinsDelay2;
        }
        yield return s_Transport;

        for (int i = 0; i < n; i++)
        {
            var go = f.Pieces[i];
            if (go == null) continue;
            if (f.Diamonds) f.Groups[i].Alpha = 0f; else f.Coins[i].Alpha = 0f;
            go.Transform.LocalScale = new Vector3(f.StartScale, f.StartScale, 1f);
            Destroy(go);
        }
        yield return WaitForEndOfFrame.Instance;

        if (f.Area != null) Destroy(f.Area.GameObject);
        if (f.Diamonds) { if (m_diamondsAnimationSpawnParent == f.Area) m_diamondsAnimationSpawnParent = null; }
        else if (m_chipsAnimationSpawnParent == f.Area) m_chipsAnimationSpawnParent = null;
    }

    private void CoinIntro(Flight f, int id, int type, int point)
    {
        var piece = f.Pieces[id].Transform;
        piece.MoveLocalTo(CoinBurst.SpreadTarget(piece, f.ResultDialog, type, point), DURATION_INTRO).Eased(introEase);
        piece.ScaleTo(CoinBurst.IntroScale(piece.LocalScale.X, SCALE_END), DURATION_INTRO).Eased(introEase);
        StartCoroutine(CoinBurst.FadeIn(f.Coins[id], s_CoinsDelay));
    }

    private static void DiamondIntro(Flight f, int id, int type, int point)
    {
        var piece = f.Pieces[id].Transform;
        piece.MoveLocalTo(CoinBurst.SpreadTarget(piece, f.ResultDialog, type, point), DURATION_INTRO).Eased(introEase);
        piece.ScaleTo(CoinBurst.IntroScale(piece.LocalScale.X, SCALE_END_DIAMONDS), DURATION_INTRO).Eased(introEase);
        var group = f.Groups[id];
        group.FadeTo(1f, DURATION_INTRO);
    }

    private static void PieceFlightScale(Flight f, int id)
        => f.Pieces[id].Transform.ScaleTo(f.Diamonds ? SCALE_END_DIAMONDS : SCALE_END, DURATION_TRANSPORT).Eased(transportEase);

    private static IEnumerator PieceFlight(Flight f, int id, Vector2 to)
    {
        var piece = f.Pieces[id].Transform;
        var end = new Vector3(to.X, to.Y, piece.Position.Z);
        piece.MoveTo(end, DURATION_TRANSPORT).Eased(transportEase).WhenCompleted(() => Arrive(f, id));
        yield return new WaitForSeconds(DURATION_TRANSPORT / 5f);
        // Earlier pieces draw on top.
        if (piece != null) piece.SetSiblingIndex((f.Diamonds ? f.Pieces.Length : TOTAL_COINS) - id);
        if (f.Diamonds) yield break;
        yield return new WaitForSeconds(DURATION_TRANSPORT * 0.6f);
        if (f.Repeats[id] > 0) f.Repeats[id] = 0;
    }

    private static void Arrive(Flight f, int id)
    {
        if (f.Diamonds)
        {
            if (f.Groups[id] != null) f.Groups[id].Alpha = 0f;
            return;
        }
        f.Repeats[id] = 0;
        var coin = f.Coins[id];
        if (coin == null) return;
        coin.m_Player?.SetAnimation(eventNameIdle, false);
        coin.Alpha = 0f;
    }
}
