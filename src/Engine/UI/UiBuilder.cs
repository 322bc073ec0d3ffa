using System.Numerics;

namespace Engine.UI;

/// <summary>Anchor corners as fractions of the parent's rectangle, with the common presets.</summary>
public readonly record struct Anchors(Vector2 Min, Vector2 Max)
{
    public Anchors(float minX, float minY, float maxX, float maxY) : this(new Vector2(minX, minY), new Vector2(maxX, maxY)) { }

    public static Anchors Center => new(0.5f, 0.5f, 0.5f, 0.5f);
    public static Anchors Stretch => new(0f, 0f, 1f, 1f);
    public static Anchors TopLeft => new(0f, 1f, 0f, 1f);
    public static Anchors Top => new(0.5f, 1f, 0.5f, 1f);
    public static Anchors TopRight => new(1f, 1f, 1f, 1f);
    public static Anchors Left => new(0f, 0.5f, 0f, 0.5f);
    public static Anchors Right => new(1f, 0.5f, 1f, 0.5f);
    public static Anchors BottomLeft => new(0f, 0f, 0f, 0f);
    public static Anchors Bottom => new(0.5f, 0f, 0.5f, 0f);
    public static Anchors BottomRight => new(1f, 0f, 1f, 0f);
    /// <summary>Full width, at the top / middle / bottom.</summary>
    public static Anchors TopStretch => new(0f, 1f, 1f, 1f);
    public static Anchors MiddleStretch => new(0f, 0.5f, 1f, 0.5f);
    public static Anchors BottomStretch => new(0f, 0f, 1f, 0f);
}

/// <summary>
/// Builds UI trees so that a scene builder reads like the screen:
/// <code>
/// var ui = UiBuilder.Canvas("Canvas", reference: (3040, 1440), match: 1f);
/// var bar = ui.Panel("TopBar", at: (0, -60), size: (0, 120), anchors: Anchors.TopStretch, color: felt);
/// var spin = ui.Button("BtnSpin", at: (860, -420), size: (220, 220), sprite: "btn-spin");
/// ui.In(bar).Text("Title", "Roulette", size: (600, 100), fontSize: 64);
/// </code>
/// <c>at</c> is the anchored position and <c>size</c> the size delta (the size itself with the default
/// centred anchors). Sprites are looked up by name in <see cref="SpriteAtlas"/>. Every method returns the
/// component it made; <see cref="In(Component)"/> builds under another element.
/// </summary>
public readonly struct UiBuilder
{
    public UiBuilder(RectTransform? parent) => Parent = parent;

    /// <summary>Where new elements go (null: new roots).</summary>
    public RectTransform? Parent { get; }

    public UiBuilder In(Component parent) => new(UiUtil.EnsureRectTransform(parent.GameObject));
    public UiBuilder In(GameObject parent) => new(UiUtil.EnsureRectTransform(parent));

    /// <summary>
    /// A canvas that takes touches: a new root scaled from <paramref name="reference"/> (when given) to the window,
    /// or, built inside another element, a nested canvas that draws as its own layer when <paramref name="overrideSorting"/>.
    /// Returns a builder for its children; the canvas is <c>builder.Parent.GetComponent&lt;Canvas&gt;()</c> or <see cref="CanvasOf"/>.
    /// <paramref name="screenMatch"/> picks how the reference meets the window (<see cref="ScreenMatchMode.Expand"/>: all of it shows).
    /// </summary>
    public static UiBuilder Canvas(string name, (float W, float H)? reference = null, float match = 0f, int sortingOrder = 0,
        RenderMode mode = RenderMode.ScreenSpaceOverlay, Camera? camera = null, ScreenMatchMode screenMatch = ScreenMatchMode.MatchWidthOrHeight)
        => new UiBuilder(null).NestedCanvas(name, reference, match, sortingOrder, false, mode, camera, screenMatch);

    public UiBuilder NestedCanvas(string name, (float W, float H)? reference = null, float match = 0f, int sortingOrder = 0,
        bool overrideSorting = false, RenderMode mode = RenderMode.ScreenSpaceOverlay, Camera? camera = null,
        ScreenMatchMode screenMatch = ScreenMatchMode.MatchWidthOrHeight)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.Transform;
        if (Parent != null)
        {
            rt.SetParent(Parent, false);
            rt.SetAnchors(Vector2.Zero, Vector2.One);
            rt.SizeDelta = Vector2.Zero;
        }
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = mode;
        canvas.WorldCamera = camera;
        canvas.SortingOrder = sortingOrder;
        canvas.OverrideSorting = overrideSorting;
        if (reference is { } r)
        {
            var scaler = go.AddComponent<CanvasScaler>();
            scaler.ReferenceResolution = new Vector2(r.W, r.H);
            scaler.MatchWidthOrHeight = match;
            scaler.ScreenMatchMode = screenMatch;
        }
        go.AddComponent<GraphicRaycaster>();
        canvas.ApplyRootLayout();
        return new UiBuilder(rt);
    }

    /// <summary>The canvas at this builder's parent.</summary>
    public Canvas? CanvasOf => Parent?.canvas;

    /// <summary>An empty rectangle, or a plain panel when given a colour or a sprite.</summary>
    public RectTransform Panel(string name, (float X, float Y)? at = null, (float W, float H)? size = null, Anchors? anchors = null,
        (float X, float Y)? pivot = null, Color? color = null, string? sprite = null, ImageType type = ImageType.Sliced, bool raycastTarget = true)
    {
        var rt = Rect(name, at, size, anchors, pivot);
        if (color != null || sprite != null)
        {
            var img = rt.GameObject.AddComponent<Image>();
            img.Sprite = LookUp(sprite);
            img.Type = type;
            img.Color = color ?? Color.White;
            img.RaycastTarget = raycastTarget;
        }
        return rt;
    }

    /// <summary>A rectangle that fills its parent (less <paramref name="inset"/> on every side).</summary>
    public RectTransform Fill(string name, float inset = 0f)
    {
        var rt = Rect(name, null, null, Anchors.Stretch, null);
        rt.OffsetMin = new Vector2(inset, inset);
        rt.OffsetMax = new Vector2(-inset, -inset);
        return rt;
    }

    public Image Image(string name, (float X, float Y)? at = null, (float W, float H)? size = null, string? sprite = null,
        Color? color = null, Anchors? anchors = null, (float X, float Y)? pivot = null, ImageType type = ImageType.Simple,
        bool preserveAspect = false, bool raycastTarget = true)
    {
        var rt = Rect(name, at, size, anchors, pivot);
        var img = rt.GameObject.AddComponent<Image>();
        img.Sprite = LookUp(sprite);
        img.Color = color ?? Color.White;
        img.Type = type;
        img.PreserveAspect = preserveAspect;
        img.RaycastTarget = raycastTarget;
        if (size == null && img.Sprite != null && anchors == null) img.SetNativeSize();
        return img;
    }

    public RawImage RawImage(string name, (float X, float Y)? at = null, (float W, float H)? size = null, Texture2D? texture = null,
        Color? color = null, Anchors? anchors = null, bool raycastTarget = false)
    {
        var rt = Rect(name, at, size, anchors, null);
        var img = rt.GameObject.AddComponent<RawImage>();
        img.Texture = texture;
        img.Color = color ?? Color.White;
        img.RaycastTarget = raycastTarget;
        return img;
    }

    /// <summary>A text; it takes no touches unless asked, so it never blocks the button it labels.</summary>
    public Text Text(string name, string text, (float X, float Y)? at = null, (float W, float H)? size = null, int fontSize = 36,
        Color? color = null, TextAnchor align = TextAnchor.MiddleCenter, FontStyle font = FontStyle.Regular, Anchors? anchors = null,
        (float X, float Y)? pivot = null, bool wrap = true, bool raycastTarget = false)
    {
        var rt = Rect(name, at, size, anchors, pivot);
        var t = rt.GameObject.AddComponent<Text>();
        t.Value = text;
        t.FontSize = fontSize;
        t.Color = color ?? Color.White;
        t.Alignment = align;
        t.Font = font;
        t.HorizontalOverflow = wrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
        t.RaycastTarget = raycastTarget;
        return t;
    }

    /// <summary>
    /// A button on an image (the sprite, or a plain colour); with <paramref name="label"/>, a centred text child
    /// named "Text" fills it. <paramref name="pressedSprite"/> makes the transition a sprite swap.
    /// </summary>
    public Button Button(string name, (float X, float Y)? at = null, (float W, float H)? size = null, string? sprite = null,
        Color? color = null, string? label = null, int fontSize = 36, Color? labelColor = null, string? pressedSprite = null,
        string? disabledSprite = null, Anchors? anchors = null, (float X, float Y)? pivot = null, ImageType type = ImageType.Simple)
    {
        var img = Image(name, at, size, sprite, color, anchors, pivot, type);
        var button = img.GameObject.AddComponent<Button>();
        button.TargetGraphic = img;
        if (pressedSprite != null || disabledSprite != null)
        {
            button.Transition = Transition.SpriteSwap;
            button.SpriteState = new SpriteState { PressedSprite = LookUp(pressedSprite), DisabledSprite = LookUp(disabledSprite) };
        }
        if (label != null)
        {
            var t = In(img).Text("Text", label, fontSize: fontSize, color: labelColor ?? Color.White, anchors: Anchors.Stretch);
            t.RectTransform.SizeDelta = Vector2.Zero;
        }
        return button;
    }

    /// <summary>An invisible rectangle that takes touches.</summary>
    public EmptyGraphic TouchArea(string name, (float X, float Y)? at = null, (float W, float H)? size = null, Anchors? anchors = null)
        => Rect(name, at, size, anchors, null).GameObject.AddComponent<EmptyGraphic>();

    /// <summary>A horizontal slider: a background, a fill area with a fill, a handle area with a handle.</summary>
    public Slider Slider(string name, (float X, float Y)? at = null, (float W, float H)? size = null, float min = 0f, float max = 1f,
        float value = 0f, bool wholeNumbers = false, Color? background = null, Color? fill = null, Color? handle = null)
    {
        var rt = Rect(name, at, size ?? (400f, 40f), null, null);
        var inner = In(rt);
        inner.Panel("Background", anchors: Anchors.Stretch, size: (0, 0), color: background ?? new Color(0.2f, 0.2f, 0.2f));
        var fillArea = inner.Fill("Fill Area");
        var fillRect = In(fillArea).Panel("Fill", anchors: Anchors.Stretch, size: (0, 0), color: fill ?? Color.White, raycastTarget: false);
        var handleArea = inner.Fill("Handle Slide Area");
        var handleRect = In(handleArea).Image("Handle", size: (40f, 0f), color: handle ?? Color.White, anchors: new Anchors(0, 0, 0, 1));
        var slider = rt.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = handleRect;
        slider.FillRect = fillRect;
        slider.HandleRect = handleRect.RectTransform;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>
    /// A scroll view: the view (with a rectangle mask) and a content rectangle anchored to its top left,
    /// <paramref name="contentSize"/> big. Build the items with <c>In(scroll.Content)</c>.
    /// </summary>
    public ScrollRect ScrollView(string name, (float X, float Y)? at = null, (float W, float H)? size = null, (float W, float H)? contentSize = null,
        bool horizontal = false, bool vertical = true, MovementType movement = MovementType.Elastic, Color? background = null)
    {
        var rt = Rect(name, at, size, null, null);
        var bg = rt.GameObject.AddComponent<Image>();
        bg.Color = background ?? Color.Clear;
        rt.GameObject.AddComponent<RectMask>();
        var content = In(rt).Rect("Content", (0, 0), contentSize ?? (rt.Size.X, rt.Size.Y), Anchors.TopLeft, (0f, 1f));
        var scroll = rt.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = horizontal;
        scroll.Vertical = vertical;
        scroll.MovementType = movement;
        return scroll;
    }

    /// <summary>A bare rectangle transform under <see cref="Parent"/>.</summary>
    public RectTransform Rect(string name, (float X, float Y)? at = null, (float W, float H)? size = null, Anchors? anchors = null, (float X, float Y)? pivot = null)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.Transform;
        if (Parent != null) rt.SetParent(Parent, false);
        if (anchors is { } a) rt.SetAnchors(a.Min, a.Max);
        if (pivot is { } p) rt.Pivot = new Vector2(p.X, p.Y);
        if (size is { } s) rt.SizeDelta = new Vector2(s.W, s.H);
        if (at is { } q) rt.AnchoredPosition = new Vector2(q.X, q.Y);
        return rt;
    }

    private static Sprite? LookUp(string? name) => name == null ? null : SpriteAtlas.GetSprite(name);
}
