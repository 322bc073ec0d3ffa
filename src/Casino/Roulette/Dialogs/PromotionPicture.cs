namespace Vornak.Casino;

/// <summary>A downloaded picture, decoded: RGBA8 pixels, rows from the top.</summary>
public sealed record PromotionPicture(string Url, int Width, int Height, byte[] Pixels);
