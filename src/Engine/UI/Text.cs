namespace Engine.UI;

public enum HorizontalWrapMode { Wrap, Overflow }
public enum VerticalWrapMode { Truncate, Overflow }

/// <summary>
/// A text in the rectangle. Lines are laid out here (see <see cref="TextLayout"/>) with the platform's
/// text measure and placed by <see cref="Alignment"/>; each run of a line becomes one text command whose
/// em is <see cref="FontSize"/> canvas units. The layout is kept until the text, its settings or the
/// rectangle change, so a steady text costs no measuring and no allocation per frame. A text that changes often (a
/// growing amount) can be written as characters (<see cref="SetChars"/>), copied into a buffer the element keeps, so
/// writing it makes no string.
/// Defaults: regular, size 14, upper left, wrapping, lines past the bottom still drawn, rich text on.
/// </summary>
public class Text : Graphic
{
    private string? text = "";
    private char[] chars = [];
    private ReadOnlyMemory<char> content = "".AsMemory();
    private int textVersion;
    private FontStyle font = FontStyle.Regular;
    private int fontSize = 14;
    private TextAnchor alignment = TextAnchor.UpperLeft;
    private HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    private VerticalWrapMode verticalOverflow = VerticalWrapMode.Overflow;
    private bool supportRichText = true;
    private float lineSpacing = 1f;
    private int settingsVersion;
    private bool shrinkToFit;
    private int drawSize;
    private bool drawWrap;

    private readonly TextLayout drawLayout = new();
    private readonly TextLayout measureLayout = new();
    private int drawText = -1;
    private int drawSettings = -1;
    private RectF drawRect;

    private int widthText = -1;
    private int widthSettings = -1;
    private float preferredWidth;
    private int heightText = -1;
    private int heightSettings = -1;
    private float heightForWidth;
    private float preferredHeight;

    /// <summary>The text; read after <see cref="SetChars"/>, it is made into a string once.</summary>
    public string Value
    {
        get => text ??= new string(content.Span);
        set
        {
            value ??= "";
            if (ReferenceEquals(value, text)) return;
            text = value;
            content = value.AsMemory();
            textVersion++;
        }
    }

    /// <summary>
    /// Shows <paramref name="value"/> without making a string: the characters are copied into the element's own buffer
    /// (grown when too small, else reused). The same characters again change nothing.
    /// </summary>
    public void SetChars(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(content.Span)) return;
        if (chars.Length < value.Length) chars = new char[Math.Max(value.Length, 2 * chars.Length)];
        value.CopyTo(chars);
        content = chars.AsMemory(0, value.Length);
        text = null;
        textVersion++;
    }

    public FontStyle Font { get => font; set { if (font != value) { font = value; settingsVersion++; } } }
    public int FontSize { get => fontSize; set { if (fontSize != value) { fontSize = value; settingsVersion++; } } }
    public TextAnchor Alignment { get => alignment; set { if (alignment != value) { alignment = value; settingsVersion++; } } }
    public HorizontalWrapMode HorizontalOverflow { get => horizontalOverflow; set { if (horizontalOverflow != value) { horizontalOverflow = value; settingsVersion++; } } }
    public VerticalWrapMode VerticalOverflow { get => verticalOverflow; set { if (verticalOverflow != value) { verticalOverflow = value; settingsVersion++; } } }
    public bool SupportRichText { get => supportRichText; set { if (supportRichText != value) { supportRichText = value; settingsVersion++; } } }
    public float LineSpacing { get => lineSpacing; set { if (lineSpacing != value) { lineSpacing = value; settingsVersion++; } } }

    /// <summary>
    /// A text too big for its rectangle takes more lines where the rectangle has room for them, and is drawn smaller,
    /// down to <see cref="MinFitScale"/> of its size, where it has not. Off by default.
    /// </summary>
    public bool ShrinkToFit { get => shrinkToFit; set { if (shrinkToFit != value) { shrinkToFit = value; settingsVersion++; } } }

    /// <summary>The smallest fraction of <see cref="FontSize"/> a fitting text is drawn at.</summary>
    public const float MinFitScale = 0.7f;

    /// <summary>The size the text is drawn at after fitting (its <see cref="FontSize"/> unless it shrank).</summary>
    public int DrawnFontSize => Fit(Platform, RectTransform.Rect).Size;

    /// <summary>Whether the text, as it is drawn, stays inside its rectangle.</summary>
    public bool FitsItsRect
    {
        get
        {
            var rect = RectTransform.Rect;
            var (size, wrap) = Fit(Platform, rect);
            return content.Length == 0 || Fits(measureLayout, Platform, size, wrap, rect);
        }
    }

    private bool Fits(TextLayout layout, IPlatform platform, int size, bool wrap, RectF rect)
    {
        layout.Build(platform, content.Span, font, size, supportRichText, wrap, rect.Width, lineSpacing);
        if (layout.MaxLineWidth > rect.Width + 0.5f) return false;
        return layout.Lines.Count <= 1 || layout.Lines.Count * layout.LineHeight <= rect.Height + 0.5f;
    }

    /// <summary>
    /// The box the text's lines cover as drawn, in its local rectangle space: the widest line's width, the lines'
    /// height (those a truncating text keeps), placed by <see cref="Alignment"/>. Empty for an empty text.
    /// </summary>
    public RectF DrawnBounds
    {
        get
        {
            var rect = RectTransform.Rect;
            if (content.Length == 0) return new RectF(rect.Center.X, rect.Center.Y, 0f, 0f);
            int lines = MeasureDrawn(rect);
            float lh = measureLayout.LineHeight;
            float width = measureLayout.MaxLineWidth, block = lines * lh;
            int column = (int)alignment % 3, row = (int)alignment / 3;
            float x = column switch { 0 => rect.X, 1 => rect.X + (rect.Width - width) * 0.5f, _ => rect.XMax - width };
            float top = row switch { 0 => rect.YMax, 1 => rect.Y + (rect.Height + block) * 0.5f, _ => rect.Y + block };
            return new RectF(x, top - block, width, block);
        }
    }

    /// <summary>How many lines the text is drawn in (those a truncating text keeps): its own breaks and the ones wrapping adds.</summary>
    public int DrawnLineCount => content.Length == 0 ? 0 : MeasureDrawn(RectTransform.Rect);

    /// <summary>Lays the text out as drawn into the measuring layout; the lines drawn (those a truncating text keeps).</summary>
    private int MeasureDrawn(RectF rect)
    {
        var (size, wrap) = Fit(Platform, rect);
        measureLayout.Build(Platform, content.Span, font, size, supportRichText, wrap, rect.Width, lineSpacing);
        int lines = measureLayout.Lines.Count;
        return verticalOverflow == VerticalWrapMode.Truncate ? Math.Min(lines, (int)MathF.Floor(rect.Height / measureLayout.LineHeight + 0.001f)) : lines;
    }

    /// <summary>
    /// The first size from the full one down that fits, unwrapped if so asked, else in more lines where the rectangle
    /// has the room (a text takes a second line before it shrinks); the smallest when none does.
    /// </summary>
    private (int Size, bool Wrap) Fit(IPlatform platform, RectF rect)
    {
        bool wrap = horizontalOverflow == HorizontalWrapMode.Wrap;
        if (!shrinkToFit || content.Length == 0 || rect.Width <= 0f) return (fontSize, wrap);
        int min = Math.Max(1, (int)MathF.Ceiling(fontSize * MinFitScale));
        for (int size = fontSize; size >= min; size--)
        {
            if (Fits(measureLayout, platform, size, wrap, rect)) return (size, wrap);
            if (!wrap && Fits(measureLayout, platform, size, true, rect)) return (size, true);
        }
        return (min, wrap);
    }

    /// <summary>The width of the longest line, unwrapped.</summary>
    public override float PreferredWidth
    {
        get
        {
            if (widthText != textVersion || widthSettings != settingsVersion)
            {
                measureLayout.Build(Platform, content.Span, font, fontSize, supportRichText, false, 0f, lineSpacing);
                preferredWidth = measureLayout.MaxLineWidth;
                widthText = textVersion;
                widthSettings = settingsVersion;
            }
            return preferredWidth;
        }
    }

    /// <summary>The height of all lines, wrapped at the current width.</summary>
    public override float PreferredHeight
    {
        get
        {
            float width = RectTransform.Size.X;
            if (heightText != textVersion || heightSettings != settingsVersion || heightForWidth != width)
            {
                measureLayout.Build(Platform, content.Span, font, fontSize, supportRichText, horizontalOverflow == HorizontalWrapMode.Wrap, width, lineSpacing);
                preferredHeight = measureLayout.Lines.Count * measureLayout.LineHeight;
                heightText = textVersion;
                heightSettings = settingsVersion;
                heightForWidth = width;
            }
            return preferredHeight;
        }
    }

    private static IPlatform Platform => EngineRuntime.Current.Platform;

    // A copy starts with layouts of its own, empty: it lays its text out again when first drawn. Characters written
    // with SetChars are read from the copy's own buffer, not from the one it was copied from.
    protected internal override void OnInstantiated()
    {
        drawText = -1;
        if (text == null) content = chars.AsMemory(0, content.Length);
    }

    protected internal override void PopulateDrawList(DrawContext ctx)
    {
        if (content.Length == 0) return;
        var rect = RectTransform.Rect;
        if (drawText != textVersion || drawSettings != settingsVersion || drawRect != rect)
        {
            (drawSize, drawWrap) = Fit(ctx.Platform, rect);
            drawLayout.Build(ctx.Platform, content.Span, font, drawSize, supportRichText, drawWrap, rect.Width, lineSpacing);
            drawText = textVersion;
            drawSettings = settingsVersion;
            drawRect = rect;
        }

        var lines = drawLayout.Lines;
        var runs = drawLayout.Runs;
        float lh = drawLayout.LineHeight;
        int lineCount = lines.Count;
        if (verticalOverflow == VerticalWrapMode.Truncate)
            lineCount = Math.Min(lineCount, (int)MathF.Floor(rect.Height / lh + 0.001f));
        if (lineCount <= 0) return;

        int column = (int)alignment % 3, row = (int)alignment / 3;
        float block = lineCount * lh;
        float top = row switch
        {
            0 => rect.YMax,
            1 => rect.Y + (rect.Height + block) * 0.5f,
            _ => rect.Y + block,
        };

        var outline = this.outline;
        bool outlined = outline != null && outline.Enabled;
        for (int li = 0; li < lineCount; li++)
        {
            var line = lines[li];
            float x = column switch
            {
                0 => rect.X,
                1 => rect.X + (rect.Width - line.Width) * 0.5f,
                _ => rect.XMax - line.Width,
            };
            float lineTop = top - li * lh;
            for (int r = 0; r < line.RunCount; r++)
            {
                var run = runs[line.FirstRun + r];
                ref var c = ref ctx.Add(DrawKind.Text, new RectF(x + run.X, lineTop - lh, run.Width, lh), Color);
                c.Text = content;
                c.TextStart = run.Start;
                c.TextLength = run.Length;
                c.Font = run.Font;
                c.FontSize = drawSize;
                if (outlined)
                {
                    c.OutlineColor = outline!.EffectColor * ctx.Tint;
                    c.OutlineSize = MathF.Max(MathF.Abs(outline.EffectDistance.X), MathF.Abs(outline.EffectDistance.Y));
                }
            }
        }
    }
}
