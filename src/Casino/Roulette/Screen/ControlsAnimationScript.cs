using System.Collections;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The bottom bar's life: two reflections that run over the spin button (and over the tutorial's spin button
/// while the tutorial shows), and the chip selector's icon bobbing up and back. Both loops start while the wheel
/// is at rest and then run on; the table controller stops them when it restarts the table, and they start again
/// only after the next reset (when the bar is shown again).
/// </summary>
public class ControlsAnimationScript : Behaviour
{
    public GameObject? reflectionBtnSpin1, reflectionBtnSpin2;
    public GameObject? reflectionBtnSpinImage1, reflectionBtnSpinImage2;
    public GameObject? reflectionBtnSpinStart1, reflectionBtnSpinStart2;
    public GameObject? reflectionBtnSpinEnd1, reflectionBtnSpinEnd2;
    public GameObject? tutorial;
    public GameObject? reflectionBtnSpin1Tutorial, reflectionBtnSpin2Tutorial;
    public GameObject? reflectionBtnSpinImage1Tutorial, reflectionBtnSpinImage2Tutorial;
    public GameObject? reflectionBtnSpinStart1Tutorial, reflectionBtnSpinStart2Tutorial;
    public GameObject? reflectionBtnSpinEnd1Tutorial, reflectionBtnSpinEnd2Tutorial;
    public GameObject? chipSelectorIcon;
    public float chipSelectorIconStartPosY;
    public float chipSelectorIconEndPosY;
    public bool animate;
    public const float DURATION_REFLECTION_BTN_SPIN = 2f;
    public const float DURATION_DELAY_BTN_SPIN = 2f;
    public const float DURATION_ANIMATION_CHIP_SELECTOR = 1f;
    public const float DURATION_DELAY_CHIP_SELECTOR = 2f;
    public GameObject? iconPiggyBankActive, iconPiggyBankInactive;

    private bool m_Started;

    protected override void Awake() => Tweens.Recycling = true;

    protected override void Start()
    {
        if (chipSelectorIcon != null)
        {
            chipSelectorIconStartPosY = chipSelectorIcon.Transform.LocalPosition.Y;
            float h = chipSelectorIcon.Transform is RectTransform rt ? rt.Size.Y : 0f;
            chipSelectorIconEndPosY = chipSelectorIconStartPosY + h / 2f;
        }
        m_Started = true;
        ResetAnimations();
    }

    protected override void OnEnable() { if (m_Started) ResetAnimations(); }
    protected override void OnDisable() { if (m_Started) ResetAnimations(); }

    public void ResetAnimations()
    {
        StopCoroutine(nameof(BtnSpinAnimation));
        StopCoroutine(nameof(ChipSelectorAnimation));
        Reflection(reflectionBtnSpin1, reflectionBtnSpinImage1, reflectionBtnSpinStart1, false);
        Reflection(reflectionBtnSpin2, reflectionBtnSpinImage2, reflectionBtnSpinStart2, false);
        Reflection(reflectionBtnSpin1Tutorial, reflectionBtnSpinImage1Tutorial, reflectionBtnSpinStart1Tutorial, false);
        Reflection(reflectionBtnSpin2Tutorial, reflectionBtnSpinImage2Tutorial, reflectionBtnSpinStart2Tutorial, false);
        if (chipSelectorIcon != null)
        {
            var p = chipSelectorIcon.Transform.LocalPosition;
            chipSelectorIcon.Transform.LocalPosition = p with { Y = chipSelectorIconStartPosY };
        }
        animate = false;
    }

    protected override void Update()
    {
        if (animate || RouletteController.currentGameState == RouletteController.GameState.RouletteSpins) return;
        animate = true;
        StartCoroutine(nameof(BtnSpinAnimation));
        StartCoroutine(nameof(ChipSelectorAnimation));
    }

    private bool TutorialShown => tutorial != null && tutorial.ActiveInHierarchy;

    private static readonly WaitForSeconds s_sweepStart = new(0.01f), s_sweep = new(DURATION_REFLECTION_BTN_SPIN),
        s_sweepPause = new(DURATION_DELAY_BTN_SPIN), s_chipMove = new(DURATION_ANIMATION_CHIP_SELECTOR),
        s_chipPause = new(DURATION_DELAY_CHIP_SELECTOR + DURATION_ANIMATION_CHIP_SELECTOR);

    // Both sequences run on until they are stopped, with their waits kept: the animation allocates nothing.
    private IEnumerator BtnSpinAnimation()
    {
        while (true)
        {
            bool withTutorial = TutorialShown;
            reflectionBtnSpin1?.SetActive(true);
            reflectionBtnSpin2?.SetActive(true);
            if (withTutorial)
            {
                reflectionBtnSpin1Tutorial?.SetActive(true);
                reflectionBtnSpin2Tutorial?.SetActive(true);
            }
            yield return s_sweepStart;
            Sweep(reflectionBtnSpinImage1, reflectionBtnSpinEnd1);
            Sweep(reflectionBtnSpinImage2, reflectionBtnSpinEnd2);
            if (withTutorial)
            {
                Sweep(reflectionBtnSpinImage1Tutorial, reflectionBtnSpinEnd1Tutorial);
                Sweep(reflectionBtnSpinImage2Tutorial, reflectionBtnSpinEnd2Tutorial);
            }
            yield return s_sweep;
            Reflection(reflectionBtnSpin1, reflectionBtnSpinImage1, reflectionBtnSpinStart1, false);
            Reflection(reflectionBtnSpin2, reflectionBtnSpinImage2, reflectionBtnSpinStart2, false);
            if (TutorialShown)
            {
                Reflection(reflectionBtnSpin1Tutorial, reflectionBtnSpinImage1Tutorial, reflectionBtnSpinStart1Tutorial, false);
                Reflection(reflectionBtnSpin2Tutorial, reflectionBtnSpinImage2Tutorial, reflectionBtnSpinStart2Tutorial, false);
            }
            yield return s_sweepPause;
        }
    }

    private IEnumerator ChipSelectorAnimation()
    {
        while (true)
        {
            chipSelectorIcon?.Transform.MoveLocalYTo(chipSelectorIconEndPosY, DURATION_ANIMATION_CHIP_SELECTOR);
            yield return s_chipMove;
            chipSelectorIcon?.Transform.MoveLocalYTo(chipSelectorIconStartPosY, DURATION_ANIMATION_CHIP_SELECTOR);
            yield return s_chipPause;
        }
    }

    private static void Sweep(GameObject? image, GameObject? end) => Sweep(image, end, DURATION_REFLECTION_BTN_SPIN);

    /// <summary>A reflection's image moving to its end marker.</summary>
    internal static void Sweep(GameObject? image, GameObject? end, float duration)
    {
        if (image != null && end != null) image.Transform.MoveLocalTo(end.Transform.LocalPosition, duration);
    }

    /// <summary>A reflection switched on or off, its image back at its start marker.</summary>
    internal static void Reflection(GameObject? reflection, GameObject? image, GameObject? start, bool on)
    {
        reflection?.SetActive(on);
        if (image == null || start == null) return;
        // A sweep that ends this frame would otherwise write its end after this.
        Tweens.CancelByTarget(image.Transform);
        image.Transform.LocalPosition = start.Transform.LocalPosition;
    }
}
