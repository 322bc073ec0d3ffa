using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The table's warning frame on screen: it follows the seats' frame state, fading in over 0.25 s in its raise or
/// all-in variant (its glow pulsing from the start again) and out over 0.1 s.
/// </summary>
public class WarningFrameScript : Behaviour
{
    public PlayersControllerScript seats = null!;
    public CanvasGroup group = null!;
    public GameObject raiseFrame = null!, allInFrame = null!;
    public EndlessFadeScript? pulse;

    private bool shown;

    protected override void LateUpdate()
    {
        bool want = seats.warningFrameShown;
        if (want)
        {
            allInFrame.SetActive(seats.warningFrameAllIn);
            raiseFrame.SetActive(!seats.warningFrameAllIn);
            if (!shown) pulse?.ResetAnimation();
        }
        shown = want;
        float step = Time.DeltaTime / (want ? 0.25f : 0.1f);
        group.Alpha = want ? MathF.Min(1f, group.Alpha + step) : MathF.Max(0f, group.Alpha - step);
    }
}
