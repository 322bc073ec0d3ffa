/*
 * Gives a tab label its opacity by copying the alpha of two reference labels, an active and an
 * inactive one, through canvas groups that Awake looks up before Start sets the resting state.
 */
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>A tab label of the options dialog: active while its content shows, lit while pressed.</summary>
public class OptionsButtonsScript : Behaviour
{
    public GameObject? content;
    public GameObject? labelActive, labelInactive;
    public CanvasGroup? canvasGroup, canvasGroupLabelActive, canvasGroupLabelInactive;

    protected override void Awake()
    {
        canvasGroup = GetComponent<CanvasGroup>();
        canvasGroupLabelActive = labelActive?.GetComponent<CanvasGroup>();
        canvasGroupLabelInactive = labelInactive?.GetComponent<CanvasGroup>();
    }

    protected override void Start() => StopHighlight();

    public void StartHighlight()
    {
        if (canvasGroup != null) canvasGroup.Alpha = canvasGroupLabelActive?.Alpha ?? 1f;
    }

    public void StopHighlight()
    {
        if (canvasGroup == null) return;
        bool shown = content != null && content.ActiveInHierarchy;
        // Missing content counts as not shown; a missing reference group gives 1, so that label is
        // fully opaque.
        canvasGroup.Alpha = (shown ? canvasGroupLabelActive?.Alpha : canvasGroupLabelInactive?.Alpha) ?? 1f;
    }
}
