using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine;

public sealed partial class DrawList
{
    // Scratch of the drawing order, grown with the list and kept from frame to frame.
    private int[] order = new int[256];
    private int[] depths = new int[256], stateOf = new int[256], firsts = new int[64], slots = new int[512];
    // The commands' screen boxes, side by side.
    private float[] left = new float[256], top = new float[256], right = new float[256], bottom = new float[256];
    private long[] sortKeys = new long[256];

    // A stretch longer than this keeps its order (its places would not fit the sort key).
    private const int MaxStretch = 1 << 20;
    private const int PlaceBits = 21;

    /// <summary>
    /// The order to draw the commands from <paramref name="from"/> on in, so that a renderer changes textures and
    /// shading as seldom as it can. The clips and masks stay where they are; in each stretch between them, commands of
    /// the same texture and shading are drawn together, unless another between them overlaps them on the screen. Any
    /// two commands whose screen boxes overlap keep their order, so the picture is the same as in the list's order.
    /// </summary>
    public ReadOnlySpan<int> DrawingOrder(int from)
    {
        from = Math.Max(from, 0);
        int n = Count - from;
        if (n <= 0) return default;
        if (order.Length < n) order = new int[Math.Max(n, order.Length * 2)];
        var cmds = Commands;
        int written = 0, start = from;
        for (int i = from; i <= cmds.Length; i++)
        {
            if (i < cmds.Length && cmds[i].Kind is DrawKind.Quad or DrawKind.Text) continue;
            written = OrderStretch(cmds, start, i, written);
            if (i < cmds.Length) order[written++] = i;
            start = i + 1;
        }
        return order.AsSpan(0, n);
    }

    // Writes the commands from start (inclusive) to end (exclusive), all quads and texts, in their drawing order.
    private int OrderStretch(ReadOnlySpan<DrawCommand> cmds, int start, int end, int written)
    {
        int n = end - start;
        if (n <= 2 || n >= MaxStretch)
        {
            for (int i = start; i < end; i++) order[written++] = i;
            return written;
        }
        if (depths.Length < n)
        {
            int size = Math.Max(n, depths.Length * 2);
            depths = new int[size];
            stateOf = new int[size];
            left = new float[size];
            top = new float[size];
            right = new float[size];
            bottom = new float[size];
            sortKeys = new long[size];
        }
        // The states met so far, by a hash of texture and shading (open addressing; a slot holds a state's number plus 1).
        int mask = (int)BitOperations.RoundUpToPowerOf2((uint)(2 * n)) - 1;
        if (slots.Length <= mask) slots = new int[mask + 1];
        slots.AsSpan(0, mask + 1).Clear();
        int kinds = 0, lanes = Vector<float>.Count;
        for (int k = 0; k < n; k++)
        {
            ref readonly var c = ref cmds[start + k];
            // Within a step, the commands of one state together, states in the order they first appear.
            int slot = StateHash(in c) & mask, kind;
            while (slots[slot] != 0 && !SameState(in c, in cmds[start + firsts[slots[slot] - 1]])) slot = (slot + 1) & mask;
            if (slots[slot] != 0) kind = slots[slot] - 1;
            else
            {
                if (kinds == firsts.Length) Array.Resize(ref firsts, kinds * 2);
                firsts[kinds] = k;
                kind = kinds++;
                // A quad through an alpha mask shares its state with none: it takes no slot.
                if (c.AlphaMask == null) slots[slot] = kinds;
            }
            stateOf[k] = kind;
            var box = ScreenBox(in c);
            (left[k], top[k], right[k], bottom[k]) = (box.X, box.Y, box.XMax, box.YMax);
            // A command goes one step above every earlier one it overlaps with another texture or shading, and level
            // with those of its own: then sorting by step keeps every overlapping pair in order. The earlier boxes are
            // tested a vector's width at a time.
            int depth = 0, j = 0;
            var x0 = new Vector<float>(box.X);
            var y0 = new Vector<float>(box.Y);
            var x1 = new Vector<float>(box.XMax);
            var y1 = new Vector<float>(box.YMax);
            for (; j + lanes <= k; j += lanes)
            {
                var hit = Vector.GreaterThan(new Vector<float>(right, j), x0) & Vector.LessThan(new Vector<float>(left, j), x1)
                    & Vector.GreaterThan(new Vector<float>(bottom, j), y0) & Vector.LessThan(new Vector<float>(top, j), y1);
                if (hit == Vector<int>.Zero) continue;
                for (int l = 0; l < lanes; l++)
                    if (hit[l] != 0) depth = Math.Max(depth, depths[j + l] + (stateOf[j + l] == kind ? 0 : 1));
            }
            for (; j < k; j++)
                if (right[j] > box.X && left[j] < box.XMax && bottom[j] > box.Y && top[j] < box.YMax)
                    depth = Math.Max(depth, depths[j] + (stateOf[j] == kind ? 0 : 1));
            depths[k] = depth;
            // The states' order turns round from step to step, so that a step can end with the state the next begins with.
            long rank = (depth & 1) == 0 ? kind : MaxStretch - 1 - kind;
            sortKeys[k] = ((long)depth << (2 * PlaceBits)) | (rank << PlaceBits) | (long)k;
        }
        var keys = sortKeys.AsSpan(0, n);
        keys.Sort();
        foreach (long key in keys) order[written++] = start + (int)(key & ((1L << PlaceBits) - 1));
        return written;
    }

    /// <summary>How many times drawing the commands in <paramref name="order"/> changes texture or shading.</summary>
    public int StateChanges(ReadOnlySpan<int> order)
    {
        int changes = 0;
        for (int k = 1; k < order.Length; k++)
            if (!SameState(in items[order[k - 1]], in items[order[k]])) changes++;
        return changes;
    }

    private static int StateHash(in DrawCommand c) => c.Kind == DrawKind.Text
        ? (int)c.Font + 1
        : RuntimeHelpers.GetHashCode(QuadTexture(in c)) * 31 + MathF.Max(c.Grayscale, 0f).GetHashCode();

    /// <summary>Whether two commands draw from the same texture with the same shading, so one batch can hold both.</summary>
    public static bool SameState(in DrawCommand a, in DrawCommand b)
    {
        if (a.Kind != b.Kind) return false;
        if (a.Kind == DrawKind.Text) return a.Font == b.Font;
        // A quad shaded through a render texture's alpha sets its own shading every time.
        if (a.AlphaMask != null || b.AlphaMask != null) return false;
        return ReferenceEquals(QuadTexture(in a), QuadTexture(in b)) && MathF.Max(a.Grayscale, 0f) == MathF.Max(b.Grayscale, 0f);
    }

    // What a quad samples: its sprite's texture (none: plain colour), else its render texture, else its texture.
    private static object? QuadTexture(in DrawCommand c) => c.Sprite != null ? c.Sprite.Texture : c.RenderTexture ?? (object?)c.Texture;

    /// <summary>
    /// The screen box a command may paint in, a pixel wider on each side; a text's also an em and its outline wider
    /// around its line, for the glyphs that reach out of it. A rectangle of negative size (a layout squeezed past
    /// nothing) still paints, turned over, so its box is its corners'.
    /// </summary>
    internal static RectF ScreenBox(in DrawCommand c)
    {
        var r = c.Rect;
        if (c.Kind == DrawKind.Text)
        {
            float m = MathF.Abs(c.FontSize) + MathF.Abs(c.OutlineSize);
            r = new RectF(r.X - m, r.Y - m, r.Width + 2f * m, r.Height + 2f * m);
        }
        var t = c.Transform;
        var p0 = Vector2.Transform(new Vector2(r.X, r.Y), t);
        var p1 = Vector2.Transform(new Vector2(r.XMax, r.Y), t);
        var p2 = Vector2.Transform(new Vector2(r.X, r.YMax), t);
        var p3 = Vector2.Transform(new Vector2(r.XMax, r.YMax), t);
        var min = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3));
        var max = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3));
        if (!float.IsFinite(min.X) || !float.IsFinite(min.Y) || !float.IsFinite(max.X) || !float.IsFinite(max.Y))
            return new RectF(float.MinValue / 4f, float.MinValue / 4f, float.MaxValue / 2f, float.MaxValue / 2f);
        return RectF.MinMax(min.X - 1f, min.Y - 1f, max.X + 1f, max.Y + 1f);
    }
}
