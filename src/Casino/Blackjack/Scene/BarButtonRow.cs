using System.Numerics;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// A row of the bottom bar's buttons between two x positions: each slot (one button, or buttons that take turns in one
/// place) is as wide as its widest label at full size, with padding, and the room left over or lacking is shared
/// equally, so that every language's words fit their buttons and stand at one size where the room allows.
/// </summary>
public sealed class BarButtonRow : Behaviour
{
    /// <summary>The row's slots, left to right; the buttons of one slot share its place.</summary>
    public RectTransform[][] slots = [];

    /// <summary>The row's left and right ends and the gap between buttons, in the bar's units.</summary>
    public float left, right, gap = 8f;

    /// <summary>The room a label keeps on either side inside its button.</summary>
    public float padding = 18f;

    protected override void LateUpdate()
    {
        if (slots.Length == 0) return;
        Span<float> widths = stackalloc float[slots.Length];
        float total = 0f;
        for (int i = 0; i < slots.Length; i++)
        {
            float label = 0f;
            foreach (var button in slots[i])
                if (button.GetComponentInChildren<Text>() is { } text)
                    label = MathF.Max(label, FullWidth(text));
            widths[i] = label + 2f * padding;
            total += widths[i];
        }
        float share = (right - left - gap * (slots.Length - 1) - total) / slots.Length;
        float x = left;
        for (int i = 0; i < slots.Length; i++)
        {
            float w = widths[i] + share;
            foreach (var button in slots[i])
            {
                button.SizeDelta = new Vector2(w, button.SizeDelta.Y);
                button.AnchoredPosition = new Vector2(x + w / 2f, button.AnchoredPosition.Y);
            }
            x += w + gap;
        }
    }

    // The label's width at the size it is drawn at when it has the room.
    private static float FullWidth(Text text)
        => text.GetComponent<TextFit>() is { } fit && fit.m_MaxSize != text.FontSize ? text.PreferredWidth * fit.m_MaxSize / text.FontSize : text.PreferredWidth;
}
