using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Tickets.Rules;

namespace Vornak.Casino;

/// <summary>
/// A ticket cell of the first design, kept beside <see cref="ScratchSymbol"/>: it shows one symbol with the value
/// that the symbol stands for, is revealed like the newer cell, and lights up in the lucky (white) or royal (golden)
/// colours, handing its highlight to the caller as a sequence to run.
/// </summary>
public sealed class TicketSymbol : Behaviour
{
    public RectTransform? symbolTransform;
    public Text? symbolValue;
    public Sprite?[] symbolSprites = new Sprite?[5];
    public Sprite?[] symbolSpritesWhite = new Sprite?[5];
    public Sprite?[] symbolSpritesGolden = new Sprite?[5];
    public Vector2[] symbolSizes = new Vector2[5];
    public Sprite?[] symbolBgSprites = [];
    public RectF[] brushColliders = [];
    public float highlightSpeed = 0.25f, highlightGlowSpeed = 1f, highlightGlowFade = 0.2f, highlightEndDelay = 0.1f;
    /// <summary>The glow's colour on the lucky ticket; the royal ticket's glow is white.</summary>
    public Color glowColor = Color.White;

    private Image? symbolImage, symbolImageHighlight, symbolBgImageHighlight, highlightGlow;
    private RectTransform? highlightGlowTransform;
    private readonly Vector3[] corners = new Vector3[4];

    /// <summary>A revealed cell tells its ticket once.</summary>
    public delegate void SymbolScratched();

    public ScratchCell Cell { get; } = new();

    public int Index { get; private set; }

    public int Value { get; private set; }

    public new RectTransform Transform => (RectTransform)base.Transform;

    public bool Scratched => Cell.Scratched;

    /// <summary>The glow's way round the cell: upper left, lower left, lower right, upper right.</summary>
    public ReadOnlySpan<Vector3> Corners => corners;

    protected override void Awake()
    {
        var t = Transform;
        if (t.ChildCount > 0) symbolBgImageHighlight = t.GetChild(0).GameObject.GetComponent<Image>();
        if (symbolTransform != null)
        {
            symbolImage = symbolTransform.GameObject.GetComponent<Image>();
            if (symbolTransform.ChildCount > 0) symbolImageHighlight = symbolTransform.GetChild(0).GameObject.GetComponent<Image>();
        }
        if (t.ChildCount > 0 && t.GetChild(0).ChildCount > 0 && t.GetChild(0).GetChild(0).ChildCount > 0)
        {
            highlightGlowTransform = t.GetChild(0).GetChild(0).GetChild(0) as RectTransform;
            highlightGlow = highlightGlowTransform?.GameObject.GetComponent<Image>();
        }
        float w = t.Size.X * 0.75f, h = t.Size.Y * 0.75f;
        corners[0] = new Vector3(-w, h, 0f);
        corners[1] = new Vector3(-w, -h, 0f);
        corners[2] = new Vector3(w, -h, 0f);
        corners[3] = new Vector3(w, h, 0f);
        if (highlightGlowTransform != null) highlightGlowTransform.LocalPosition = corners[3];
    }

    /// <summary>Shows symbol <paramref name="index"/> with its value from <paramref name="values"/> (by symbol id) and covers the cell.</summary>
    public void DrawSymbol(int index, int[] values)
    {
        Index = index;
        Value = values[index];
        Debug.Log("symbol> Index: " + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (symbolTransform != null) symbolTransform.SizeDelta = symbolSizes[index];
        if (symbolImage != null) symbolImage.Sprite = symbolSprites[index];
        if (symbolValue != null)
        {
            symbolValue.Value = Format.GetMoney(Value);
            symbolValue.Color = Color.White;
        }
        var clear = new Color(1f, 1f, 1f, 0f);
        if (symbolImageHighlight != null) symbolImageHighlight.Color = clear;
        if (symbolBgImageHighlight != null) symbolBgImageHighlight.Color = clear;
        var at = Transform.AnchoredPosition;
        Cell.Cover(brushColliders, at.X, at.Y);
    }

    /// <summary>Tests a stamp (in the frame centred on the surface); <paramref name="scratchedCallback"/> runs once, as the cell is revealed.</summary>
    public void TicketScratched(RectF brush, SymbolScratched scratchedCallback)
    {
        if (Cell.Stamp(brush)) scratchedCallback();
    }

    /// <summary>
    /// The highlight of ticket <paramref name="id"/> (0 lucky, 1 royal) as a sequence for the caller to start: the
    /// background and the highlighted picture come in while the value turns black, then after a pause the glow
    /// runs once round the cell; <paramref name="done"/> runs when it is back at its start.
    /// </summary>
    public IEnumerator HighlightSymbol(int id, TicketController.AnimationDone? done)
    {
        if (symbolBgImageHighlight != null && id + 1 < symbolBgSprites.Length) symbolBgImageHighlight.Sprite = symbolBgSprites[id + 1];
        if (symbolImageHighlight != null) symbolImageHighlight.Sprite = (id == 0 ? symbolSpritesWhite : symbolSpritesGolden)[Index];
        if (highlightGlow != null) highlightGlow.Color = id == 0 ? glowColor : Color.White;
        symbolValue?.ColorTo(Color.Black, highlightSpeed).Eased(Ease.Linear);
        symbolBgImageHighlight?.FadeTo(1f, highlightSpeed).Eased(Ease.Linear);
        symbolImageHighlight?.FadeTo(1f, highlightSpeed).Eased(Ease.Linear);
        yield return WaitForSeconds.Of(highlightSpeed + highlightEndDelay);
        if (highlightGlow != null)
        {
            highlightGlow.FadeTo(1f, highlightGlowFade).Eased(Ease.Linear);
            highlightGlow.FadeTo(0f, highlightGlowFade).Eased(Ease.Linear).Delayed(highlightGlowSpeed * (1f - highlightGlowFade));
        }
        if (highlightGlowTransform == null)
        {
            yield return WaitForSeconds.Of(highlightGlowSpeed);
            done?.Invoke();
            yield break;
        }
        bool back = false;
        highlightGlowTransform.MoveAlong(corners, highlightGlowSpeed, PathShape.Linear, 10, local: true)
            .Eased(Ease.Linear).WhenCompleted(() => back = true);
        while (!back) yield return null;
        done?.Invoke();
    }
}
