using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino;

/// <summary>
/// The seat control's icon that morphs between the add, remove and cancel looks when the control changes: the
/// backgrounds cross-fade, and one icon turns, resizes and takes the colour of the new look's own icon, then hides.
/// </summary>
public sealed class MultihandAnimatedBtn : Behaviour
{
    public enum Type { Add, Remove, Cancel }

    /// <summary>How long a morph takes.</summary>
    public const float DURATION_CHANGE = MultihandItem.DURATION_CHANGE;

    /// <summary>The three background groups: add, remove, cancel.</summary>
    public CanvasGroup[] backgrounds = [];

    public RectTransform iconMain = null!, mask = null!;
    public Image icon = null!;

    /// <summary>The three looks' own icons, whose turn, height and colour the main icon copies.</summary>
    public Image[] references = [];

    public CanvasGroup group = null!;

    private Type from, to;
    private float time = -1f;

    protected override void Start() => group.Alpha = 0f;

    /// <summary>A morph is running.</summary>
    public bool Running => time >= 0f;

    /// <summary>Morphs from the first look to the second; a new call ends the one running.</summary>
    public void ChangeBtn(Type[] types)
    {
        from = types[0];
        to = types[1];
        time = 0f;
        for (int i = 0; i < backgrounds.Length; i++) backgrounds[i].Alpha = i == (int)from ? 1f : 0f;
        Apply(0f);
    }

    private void Apply(float t)
    {
        var a = references[(int)from];
        var b = references[(int)to];
        float za = a.RectTransform.LocalEulerAngles.Z, zb = b.RectTransform.LocalEulerAngles.Z;
        iconMain.LocalEulerAngles = new Vector3(0f, 0f, za + (zb - za) * t);
        float ha = a.RectTransform.SizeDelta.Y, hb = b.RectTransform.SizeDelta.Y;
        mask.SizeDelta = new Vector2(mask.SizeDelta.X, ha + (hb - ha) * t);
        var ca = a.Color;
        var cb = b.Color;
        icon.Color = new Color(ca.R + (cb.R - ca.R) * t, ca.G + (cb.G - ca.G) * t, ca.B + (cb.B - ca.B) * t, 1f);
        for (int i = 0; i < backgrounds.Length; i++)
        {
            float start = i == (int)from ? 1f : 0f, end = i == (int)to ? 1f : 0f;
            backgrounds[i].Alpha = start + (end - start) * t;
        }
    }

    protected override void Update()
    {
        if (time < 0f) return;
        // The first frame only sets the start look; the icon shows from the next.
        if (time > 0f || group.Alpha > 0f) group.Alpha = 1f;
        time += Time.DeltaTime;
        float t = Math.Min(1f, time / DURATION_CHANGE);
        Apply(t);
        if (t < 1f) return;
        time = -1f;
        group.Alpha = 0f;
    }
}
