using System.Numerics;

namespace Engine.Art;

public enum PaintOpKind : byte { Fill, Stroke, Shadow, Grain, Cut, Text }

/// <summary>One recorded drawing step of a recipe.</summary>
public readonly record struct PaintOp(
    PaintOpKind Kind,
    Shape Shape,
    Paint Paint,
    float Width = 0f,
    Vector2 Offset = default,
    string? Text = null,
    FontStyle Font = FontStyle.Regular,
    float FontSize = 0f,
    float MaxWidth = 0f,
    int Seed = 0,
    Func<string>? TextOf = null);

/// <summary>
/// How to draw one picture: a canvas size in pixels and a list of shape steps, painted in order (later on
/// top). Coordinates are the canvas pixels, origin top left, y down. Recipes are recorded, not drawn: the
/// art library paints them once at start on a platform that shows pixels, and only sizes them headless.
/// </summary>
public sealed class PaintRecipe
{
    private readonly List<PaintOp> ops = new();

    public int Width { get; }
    public int Height { get; }
    /// <summary>Pivot of the sprite (0..1 from the bottom left).</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);
    /// <summary>Slicing border of the sprite, in pixels.</summary>
    public SpriteBorder Border { get; init; }
    public float PixelsPerUnit { get; init; } = 100f;

    public PaintRecipe(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A recipe needs a positive size.");
        Width = width;
        Height = height;
    }

    public IReadOnlyList<PaintOp> Ops => ops;

    public Vector2 Centre => new(Width / 2f, Height / 2f);

    /// <summary>The shape filled with the paint, edges smoothed over one pixel.</summary>
    public PaintRecipe Fill(Shape shape, Paint paint) => Add(new PaintOp(PaintOpKind.Fill, shape, paint));

    /// <summary>An outline of <paramref name="width"/> pixels centred on the shape's edge.</summary>
    public PaintRecipe Stroke(Shape shape, float width, Paint paint) => Add(new PaintOp(PaintOpKind.Stroke, shape, paint, width));

    /// <summary>A soft shadow: the shape moved by <paramref name="offset"/>, its edge blurred over <paramref name="blur"/> pixels.</summary>
    public PaintRecipe Shadow(Shape shape, Vector2 offset, float blur, Color color)
        => Add(new PaintOp(PaintOpKind.Shadow, shape, color, MathF.Max(blur, 0.5f), offset));

    /// <summary>Clears what is under the shape (a hole through everything painted so far).</summary>
    public PaintRecipe Cut(Shape shape) => Add(new PaintOp(PaintOpKind.Cut, shape, default));

    /// <summary>Fine noise inside the shape: each pixel's colour brightened or darkened by up to <paramref name="amount"/> (felt, paper).</summary>
    public PaintRecipe Grain(Shape shape, float amount, int seed = 1) => Add(new PaintOp(PaintOpKind.Grain, shape, default, amount, Seed: seed));

    /// <summary>
    /// A line of text whose inked box is centred on <paramref name="centre"/>, in the bundled font at
    /// <paramref name="size"/> pixels; made smaller when wider than <paramref name="maxWidth"/> (0: no limit).
    /// </summary>
    public PaintRecipe Text(string text, FontStyle font, float size, Vector2 centre, Paint paint, float maxWidth = 0f)
        => Add(new PaintOp(PaintOpKind.Text, Shape.Circle(centre, 0f), paint, Offset: centre, Text: text, Font: font, FontSize: size, MaxWidth: maxWidth));

    /// <summary>The same with a text looked up when the picture is painted (a table the recipe need not wait for).</summary>
    public PaintRecipe Text(Func<string> text, FontStyle font, float size, Vector2 centre, Paint paint, float maxWidth = 0f)
        => Add(new PaintOp(PaintOpKind.Text, Shape.Circle(centre, 0f), paint, Offset: centre, Font: font, FontSize: size, MaxWidth: maxWidth, TextOf: text));

    private PaintRecipe Add(PaintOp op)
    {
        ops.Add(op);
        return this;
    }
}
