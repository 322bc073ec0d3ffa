namespace Engine.Art;

/// <summary>Coverage of a line of text: one alpha byte per pixel, rows from the top.</summary>
public readonly record struct GlyphImage(int Width, int Height, byte[] Alpha);

/// <summary>
/// Implemented by a platform that shows pixels: it lends its fonts to the art painter. A platform without
/// it (headless) gets sprites with their sizes and no pixels.
/// </summary>
public interface IGlyphRasterizer
{
    GlyphImage RasterizeText(string text, FontStyle font, float size);

    /// <summary>The art painter is done: no more text is asked for, and what the fonts kept for it may go.</summary>
    void PaintingDone() { }
}
