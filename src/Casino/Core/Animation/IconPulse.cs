using System.Collections;
using Engine;
using Engine.Tweening;

namespace Vornak.Casino;

/// <summary>
/// The balance icon's pulse: a few swells to 1.05 and back (0.05 s each way), then a 0.2 s rest; a pulse
/// asked for while one runs is dropped. The count asked for before a pulse is used by it once.
/// </summary>
public sealed class IconPulse
{
    public const float ICON_CHIP_DEFAULT_SIZE = 1f;
    public const float ICON_CHIP_SCALE_SIZE = 1.05f;
    public const float ICON_CHIP_SCALE_DURATION = 0.05f;
    public const float ICON_CHIP_SCALE_DURATION_2 = 0.2f;

    /// <summary>The icon's resting and swollen scale (the consts above unless a screen sets its own).</summary>
    public float defaultSize = ICON_CHIP_DEFAULT_SIZE, scaleSize = ICON_CHIP_SCALE_SIZE;
    public int iconChipScalesCount = 1;
    public bool animatedIconChipTotal;
    /// <summary>Swells played so far (for the screens that show it and for tests).</summary>
    public int Swells { get; private set; }

    public void SetCount(int value) => iconChipScalesCount = Math.Max(1, value);

    public void Start(Behaviour owner, Transform? icon)
    {
        if (animatedIconChipTotal || icon == null) return;
        animatedIconChipTotal = true;
        owner.StartCoroutine(Run(icon));
    }

    private IEnumerator Run(Transform icon)
    {
        int count = 1;
        if (iconChipScalesCount > 1)
        {
            count = iconChipScalesCount;
            iconChipScalesCount = 1;
        }
        for (int i = 0; i < count; i++)
        {
            Swells++;
            icon.ScaleTo(scaleSize, ICON_CHIP_SCALE_DURATION);
            yield return new WaitForSeconds(ICON_CHIP_SCALE_DURATION);
            icon.ScaleTo(defaultSize, ICON_CHIP_SCALE_DURATION);
            yield return new WaitForSeconds(ICON_CHIP_SCALE_DURATION);
        }
        yield return new WaitForSeconds(ICON_CHIP_SCALE_DURATION_2);
        animatedIconChipTotal = false;
    }
}
