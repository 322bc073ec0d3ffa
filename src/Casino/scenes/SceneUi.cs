using System.Numerics;
using Engine;
using Engine.UI;

namespace Vornak.Casino.Scenes;

/// <summary>Small builders for scene trees of UI objects, so that a scene's builder reads like its screen.</summary>
public static class SceneUi
{
    /// <summary>A screen-space canvas scaled from the 1920 × 1080 reference resolution.</summary>
    public static GameObject Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1920f, 1080f);
        scaler.MatchWidthOrHeight = 0.5f;
        return go;
    }

    /// <summary>A child that fills its parent.</summary>
    public static GameObject Stretched(GameObject parent, string name)
    {
        var go = Child(parent, name, Vector2.Zero, Vector2.Zero);
        var rt = (RectTransform)go.Transform;
        rt.SetAnchors(Vector2.Zero, Vector2.One);
        rt.SizeDelta = Vector2.Zero;
        return go;
    }

    /// <summary>A centred child of the given size at a position from the parent's centre (y up).</summary>
    public static GameObject Child(GameObject parent, string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.Transform.SetParent(parent.Transform, false);
        var rt = (RectTransform)go.Transform;
        rt.AnchoredPosition = at;
        rt.SizeDelta = size;
        return go;
    }

    /// <summary>An image of a sprite from the art, or a plain colour when no sprite is named.</summary>
    public static Image Image(GameObject go, string? sprite, Color? color = null)
    {
        var image = go.AddComponent<Image>();
        if (sprite != null) image.Sprite = SpriteAtlas.GetSprite(sprite);
        if (color is { } c) image.Color = c;
        image.RaycastTarget = false;
        return image;
    }

    public static Text Text(GameObject go, string value, int size, FontStyle font = FontStyle.Regular, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Font = font;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }
}
