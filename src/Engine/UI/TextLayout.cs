namespace Engine.UI;

/// <summary>
/// Breaks a text into lines and runs. A run is a stretch of one line in one font style and is always a
/// contiguous part of the source text (rich-text tags fall between runs). Lines break at "\n" and, when
/// wrapping, between words (at spaces) so that a line fits the width, and after a slash inside a word
/// ("CHECK/" "FOLD") where the whole word does not fit; a word longer than the width stays whole on its own line. Spaces at the end of a wrapped line are dropped. Rich text knows &lt;b&gt; and
/// &lt;/b&gt; (nesting counts); any other "&lt;...&gt;" is shown as it stands.
/// The lists are reused, so a layout allocates nothing once they have grown.
/// </summary>
internal sealed class TextLayout
{
    internal struct Run
    {
        public int Start, Length;
        public FontStyle Font;
        /// <summary>Left edge relative to the line start.</summary>
        public float X;
        public float Width;
    }

    internal struct Line
    {
        public int FirstRun, RunCount;
        public float Width;
    }

    private enum PieceKind : byte { Word, Space, Newline }

    private struct Piece
    {
        public PieceKind Kind;
        public int Start, Length;
        public FontStyle Font;
        public float Width;
        /// <summary>A word's part that follows a slash: a line may break before it.</summary>
        public bool AfterSlash;
    }

    // The words and spaces of the text being laid out: scratch of one build at a time on a thread, shared by its
    // layouts, so that the thousand texts of a screen do not each keep a list of their own.
    [ThreadStatic] private static List<Piece>? t_pieces;
    private List<Piece> pieces = null!;
    public readonly List<Run> Runs = new(16);
    public readonly List<Line> Lines = new(4);

    public float LineHeight { get; private set; }

    public float MaxLineWidth
    {
        get
        {
            float w = 0;
            foreach (var l in Lines) w = MathF.Max(w, l.Width);
            return w;
        }
    }

    public void Build(IPlatform platform, ReadOnlySpan<char> text, FontStyle baseFont, float size, bool richText, bool wrap, float width, float lineSpacing)
    {
        pieces = t_pieces ??= new List<Piece>(32);
        pieces.Clear();
        Runs.Clear();
        Lines.Clear();
        LineHeight = platform.MeasureText("A", baseFont, size).Y * lineSpacing;
        Split(platform, text, baseFont, size, richText);

        int lineStart = 0;
        float lineWidth = 0, pendingSpace = 0;
        int k = 0;
        while (k < pieces.Count)
        {
            var p = pieces[k];
            if (p.Kind == PieceKind.Newline)
            {
                EmitLine(platform, text, size, lineStart, k);
                lineStart = k + 1;
                lineWidth = pendingSpace = 0;
                k++;
                continue;
            }
            if (p.Kind == PieceKind.Space)
            {
                pendingSpace += p.Width;
                k++;
                continue;
            }
            int g = k;
            float wordWidth = 0;
            while (g < pieces.Count && pieces[g].Kind == PieceKind.Word) wordWidth += pieces[g++].Width;
            if (wrap && wordWidth > width + 0.001f)
            {
                // Too wide for a line of its own: its part up to the next slash goes as a word.
                g = k;
                wordWidth = 0;
                while (g < pieces.Count && pieces[g].Kind == PieceKind.Word && (g == k || !pieces[g].AfterSlash)) wordWidth += pieces[g++].Width;
            }
            if (wrap && lineWidth > 0 && lineWidth + pendingSpace + wordWidth > width + 0.001f)
            {
                EmitLine(platform, text, size, lineStart, k);
                lineStart = k;
                lineWidth = wordWidth;
            }
            else lineWidth += pendingSpace + wordWidth;
            pendingSpace = 0;
            k = g;
        }
        EmitLine(platform, text, size, lineStart, pieces.Count);
    }

    private void Split(IPlatform platform, ReadOnlySpan<char> s, FontStyle baseFont, float size, bool rich)
    {
        int boldDepth = 0;
        int i = 0, n = s.Length;
        while (i < n)
        {
            char c = s[i];
            if (rich && c == '<')
            {
                int tag = TagLength(s, i, out int change);
                if (tag > 0)
                {
                    boldDepth = Math.Max(0, boldDepth + change);
                    i += tag;
                    continue;
                }
            }
            var font = boldDepth > 0 ? FontStyle.Bold : baseFont;
            if (c == '\n')
            {
                pieces.Add(new Piece { Kind = PieceKind.Newline, Start = i, Length = 1, Font = font });
                i++;
                continue;
            }
            int start = i;
            var kind = c == ' ' ? PieceKind.Space : PieceKind.Word;
            bool afterSlash = kind == PieceKind.Word && start > 0 && s[start - 1] == '/';
            while (i < n)
            {
                char d = s[i];
                if (d == '\n' || (d == ' ') != (kind == PieceKind.Space)) break;
                if (rich && d == '<' && TagLength(s, i, out _) > 0) break;
                i++;
                if (d == '/' && kind == PieceKind.Word) break;
            }
            float w = platform.MeasureText(s[start..i], font, size).X;
            pieces.Add(new Piece { Kind = kind, Start = start, Length = i - start, Font = font, Width = w, AfterSlash = afterSlash });
        }
    }

    /// <summary>Length of a recognised tag at <paramref name="i"/> (0 if none); <paramref name="boldChange"/> is +1 for &lt;b&gt;, -1 for &lt;/b&gt;.</summary>
    private static int TagLength(ReadOnlySpan<char> s, int i, out int boldChange)
    {
        boldChange = 0;
        var rest = s[i..];
        if (rest.StartsWith("<b>", StringComparison.Ordinal)) { boldChange = 1; return 3; }
        if (rest.StartsWith("</b>", StringComparison.Ordinal)) { boldChange = -1; return 4; }
        return 0;
    }

    /// <summary>Makes a line of pieces [from, to), without its trailing spaces, merging neighbours into runs.</summary>
    private void EmitLine(IPlatform platform, ReadOnlySpan<char> text, float size, int from, int to)
    {
        while (to > from && pieces[to - 1].Kind != PieceKind.Word) to--;
        var line = new Line { FirstRun = Runs.Count };
        int k = from;
        float x = 0;
        while (k < to)
        {
            var p = pieces[k];
            int start = p.Start, end = p.Start + p.Length;
            k++;
            while (k < to && pieces[k].Font == p.Font && pieces[k].Start == end)
            {
                end += pieces[k].Length;
                k++;
            }
            float w = platform.MeasureText(text[start..end], p.Font, size).X;
            Runs.Add(new Run { Start = start, Length = end - start, Font = p.Font, X = x, Width = w });
            x += w;
        }
        line.RunCount = Runs.Count - line.FirstRun;
        line.Width = x;
        Lines.Add(line);
    }
}
