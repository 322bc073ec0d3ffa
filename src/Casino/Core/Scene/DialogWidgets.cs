using Engine;
using Engine.UI;
using Vornak.Casino.Art;

namespace Vornak.Casino.Scenes;

/// <summary>The pieces the table's menu, dialogs and tutorial are made of, in one style: felt panels, gold trim, pill buttons, outlined ivory type.</summary>
public static class DialogWidgets
{
    public static readonly Color Ivory = Palette.Ivory;
    public static readonly Color GoldText = Palette.GoldLight;
    public static readonly Color Dark = new(0.05f, 0.03f, 0.01f, 0.75f);

    /// <summary>A text of the localisation table's words for <paramref name="key"/>, shrunk to fit, with a dark edge.</summary>
    public static Text Label(UiBuilder ui, string name, string key, (float X, float Y) at, (float W, float H) size, int fontSize,
        Color? color = null, FontStyle font = FontStyle.Bold, TextAnchor align = TextAnchor.MiddleCenter, bool upper = false, bool wrap = false)
    {
        var text = Text(ui, name, "", at, size, fontSize, color, font, align, wrap);
        var localized = text.GameObject.AddComponent<LocalizedText>();
        localized.m_Key = key;
        localized.m_Upper = upper;
        return text;
    }

    /// <summary>A plain text (numbers, names), shrunk to fit, with a dark edge.</summary>
    public static Text Text(UiBuilder ui, string name, string value, (float X, float Y) at, (float W, float H) size, int fontSize,
        Color? color = null, FontStyle font = FontStyle.Bold, TextAnchor align = TextAnchor.MiddleCenter, bool wrap = false)
    {
        var text = ui.Text(name, value, at: at, size: size, fontSize: fontSize, color: color ?? Ivory, align: align, font: font, wrap: wrap);
        var outline = text.GameObject.AddComponent<Outline>();
        outline.EffectColor = Dark;
        outline.EffectDistance = new System.Numerics.Vector2(2f, -2f);
        var fit = text.GameObject.AddComponent<TextFit>();
        fit.m_MaxSize = fontSize;
        fit.m_MinSize = Math.Max(10, fontSize / 3);
        return text;
    }

    /// <summary>A pill button on a sliced sprite, with an optional icon at its left and a label by key.</summary>
    public static Button Pill(UiBuilder ui, string name, (float X, float Y) at, (float W, float H) size, string sprite, string? key,
        int fontSize = 44, string? icon = null)
    {
        var button = ui.Button(name, at: at, size: size, sprite: sprite, type: ImageType.Sliced);
        button.Image!.PixelsPerUnitMultiplier = 0.6f;
        var inner = ui.In(button);
        // The label takes the room right of the icon, a small gap apart, and never runs under it.
        float textLeft = 0f;
        if (icon != null)
        {
            float s = size.H * 0.52f;
            inner.Image("Icon", at: (-size.W / 2f + size.H * 0.55f, 2f), size: (s, s), sprite: icon, raycastTarget: false);
            textLeft = size.H * 0.55f;
        }
        if (key != null) Label(inner, "Text", key, (textLeft / 2f, 2f), (size.W - textLeft - size.H * 0.6f, size.H * 0.7f), fontSize, upper: true);
        return button;
    }

    /// <summary>A round gold button with a white icon.</summary>
    public static Button Round(UiBuilder ui, string name, (float X, float Y) at, float size, string icon, Anchors? anchors = null)
    {
        var button = ui.Button(name, at: at, size: (size, size), sprite: "btn-round-gold", anchors: anchors);
        ui.In(button).Image("Icon", size: (size * 0.5f, size * 0.5f), sprite: icon, raycastTarget: false);
        return button;
    }

    /// <summary>A red ribbon with a title by key.</summary>
    public static RectTransform Ribbon(UiBuilder ui, string name, string key, (float X, float Y) at, float width, int fontSize = 56)
    {
        var ribbon = ui.Image(name, at: at, size: (width, 130f), sprite: "menu-ribbon", type: ImageType.Sliced, raycastTarget: false);
        ribbon.PixelsPerUnitMultiplier = 0.75f;
        Label(ui.In(ribbon), "Title", key, (0f, 8f), (width - 220f, 80f), fontSize, GoldText, upper: true);
        return ribbon.RectTransform;
    }

    /// <summary>A full-screen dark layer that takes every touch.</summary>
    public static CanvasGroup Shade(UiBuilder ui, string name, float alpha)
    {
        var shade = ui.Panel(name, anchors: Anchors.Stretch, size: (0, 0), color: new Color(0f, 0f, 0f, alpha));
        return shade.GameObject.AddComponent<CanvasGroup>();
    }
}
