/*
 * Starts tweens on UI components by pairing a shared accessor with a target: each public method
 * hands Tweens.Make one static TweenProperty, the component, the duration and the end value packed
 * in a TweenValue. The accessors hold no component; they receive the TweenCore and cast its
 * Target, so one instance serves tweens on many components. Two matches must hold for each pair:
 * the method's component type must be the one the accessor casts to, and the end value must be
 * packed from the accessor's own value type, because that type decides which TweenValue fields are
 * read back.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>
/// Tweens of the UI toolkit: anchored position, rectangle size, canvas-group alpha, graphic (image, text) colour
/// and alpha, image fill, slider value and scroll position. Each tween's target is the component it writes.
/// </summary>
public static class UiTweenExtensions
{
    /// <summary>
    /// The cast throws if the target is another kind of component, so use this only in accessors
    /// whose public methods take a RectTransform.
    /// </summary>
    private static RectTransform R(TweenCore c) => (RectTransform)c.Target!;

    /// <summary>
    /// Writes both axes at once, so it overwrites what an older single-axis tween on the same
    /// rectangle wrote earlier in the frame.
    /// </summary>
    private static readonly TweenProperty Anchored = new TweenProperty<Vector2>(static c => R(c).AnchoredPosition, static (c, v) => R(c).AnchoredPosition = v);
    /// <summary>
    /// The setter reads y afresh at each write, so x and y tweens can run together with their own
    /// durations and eases: at (10, 40), writing x = 25 gives (25, 40).
    /// </summary>
    private static readonly TweenProperty AnchoredX = new TweenProperty<float>(static c => R(c).AnchoredPosition.X,
        static (c, x) => { var r = R(c); r.AnchoredPosition = new Vector2(x, r.AnchoredPosition.Y); });
    private static readonly TweenProperty AnchoredY = new TweenProperty<float>(static c => R(c).AnchoredPosition.Y,
        static (c, y) => { var r = R(c); r.AnchoredPosition = new Vector2(r.AnchoredPosition.X, y); });
    private static readonly TweenProperty Size = new TweenProperty<Vector2>(static c => R(c).SizeDelta, static (c, v) => R(c).SizeDelta = v);
    /// <summary>
    /// SizeDelta is replaced as a whole, so the current y is copied back to leave a concurrent
    /// height tween's result in place.
    /// </summary>
    private static readonly TweenProperty Width = new TweenProperty<float>(static c => R(c).SizeDelta.X,
        static (c, w) => { var r = R(c); r.SizeDelta = new Vector2(w, r.SizeDelta.Y); });
    private static readonly TweenProperty Height = new TweenProperty<float>(static c => R(c).SizeDelta.Y,
        static (c, h) => { var r = R(c); r.SizeDelta = new Vector2(r.SizeDelta.X, h); });
    private static readonly TweenProperty GroupAlpha = new TweenProperty<float>(static c => ((CanvasGroup)c.Target!).Alpha,
        static (c, a) => ((CanvasGroup)c.Target!).Alpha = a);
    /// <summary>
    /// Animates all four channels, alpha included, so with an alpha tween on the same graphic the
    /// later write decides the alpha.
    /// </summary>
    private static readonly TweenProperty GraphicColor = new TweenProperty<Color>(static c => ((Graphic)c.Target!).Color,
        static (c, v) => ((Graphic)c.Target!).Color = v);
    /// <summary>
    /// Takes the graphic's current colour at each write and replaces only its alpha, so colour
    /// changes made meanwhile are kept.
    /// </summary>
    private static readonly TweenProperty GraphicAlpha = new TweenProperty<float>(static c => ((Graphic)c.Target!).Color.A,
        static (c, a) => { var g = (Graphic)c.Target!; g.Color = g.Color.WithAlpha(a); });
    private static readonly TweenProperty Fill = new TweenProperty<float>(static c => ((Image)c.Target!).FillAmount,
        static (c, f) => ((Image)c.Target!).FillAmount = f);
    private static readonly TweenProperty SliderValue = new TweenProperty<float>(static c => ((Slider)c.Target!).Value,
        static (c, v) => ((Slider)c.Target!).Value = v);
    private static readonly TweenProperty Scroll = new TweenProperty<Vector2>(static c => ((ScrollRect)c.Target!).NormalizedPosition,
        static (c, v) => ((ScrollRect)c.Target!).NormalizedPosition = v);
    /// <summary>
    /// ScrollRect has a property for each axis, so no vector has to be read and rebuilt here.
    /// </summary>
    private static readonly TweenProperty ScrollX = new TweenProperty<float>(static c => ((ScrollRect)c.Target!).HorizontalNormalizedPosition,
        static (c, v) => ((ScrollRect)c.Target!).HorizontalNormalizedPosition = v);
    private static readonly TweenProperty ScrollY = new TweenProperty<float>(static c => ((ScrollRect)c.Target!).VerticalNormalizedPosition,
        static (c, v) => ((ScrollRect)c.Target!).VerticalNormalizedPosition = v);

    /// <summary>
    /// The end is an absolute anchored position, not an offset from the current one.
    /// </summary>
    public static Tween MoveAnchoredTo(this RectTransform t, Vector2 end, float duration) => Tweens.Make(Anchored, t, duration, TweenValue.Of(end));
    public static Tween MoveAnchoredXTo(this RectTransform t, float x, float duration) => Tweens.Make(AnchoredX, t, duration, TweenValue.Of(x));
    public static Tween MoveAnchoredYTo(this RectTransform t, float y, float duration) => Tweens.Make(AnchoredY, t, duration, TweenValue.Of(y));

    /// <summary>The size delta (the size itself for a rectangle whose anchors meet).</summary>
    public static Tween SizeTo(this RectTransform t, Vector2 sizeDelta, float duration) => Tweens.Make(Size, t, duration, TweenValue.Of(sizeDelta));
    /// <summary>The width alone (the x of the size delta).</summary>
    public static Tween WidthTo(this RectTransform t, float width, float duration) => Tweens.Make(Width, t, duration, TweenValue.Of(width));
    /// <summary>The height alone (the y of the size delta).</summary>
    public static Tween HeightTo(this RectTransform t, float height, float duration) => Tweens.Make(Height, t, duration, TweenValue.Of(height));

    /// <summary>
    /// Fades the whole subtree, since group alpha multiplies what lies below: a group at 0.5 over a
    /// graphic at 0.5 shows it at 0.25. The Graphic overload changes that one graphic's colour
    /// instead.
    /// </summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) => Tweens.Make(GroupAlpha, group, duration, TweenValue.Of(alpha));

    /// <summary>An image's or a text's colour.</summary>
    public static Tween ColorTo(this Graphic graphic, Color color, float duration) => Tweens.Make(GraphicColor, graphic, duration, TweenValue.Of(color));
    /// <summary>An image's or a text's alpha alone (its colour's red, green and blue stay as they are).</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) => Tweens.Make(GraphicAlpha, graphic, duration, TweenValue.Of(alpha));

    public static Tween FillTo(this Image image, float amount, float duration) => Tweens.Make(Fill, image, duration, TweenValue.Of(amount));

    /// <summary>The slider's value; each step notifies its listeners as a drag would.</summary>
    public static Tween ValueTo(this Slider slider, float value, float duration) => Tweens.Make(SliderValue, slider, duration, TweenValue.Of(value));

    /// <summary>
    /// The end is a normalized position, not a distance in canvas units.
    /// </summary>
    public static Tween ScrollTo(this ScrollRect scroll, Vector2 normalized, float duration) => Tweens.Make(Scroll, scroll, duration, TweenValue.Of(normalized));
    public static Tween ScrollHorizontalTo(this ScrollRect scroll, float normalized, float duration) => Tweens.Make(ScrollX, scroll, duration, TweenValue.Of(normalized));
    public static Tween ScrollVerticalTo(this ScrollRect scroll, float normalized, float duration) => Tweens.Make(ScrollY, scroll, duration, TweenValue.Of(normalized));
}
