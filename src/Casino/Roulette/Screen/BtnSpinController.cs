using Engine;

namespace Vornak.Casino;

/// <summary>The spin button's light controller; its operations have no effect.</summary>
public class BtnSpinController : Behaviour
{
    public GameObject? objSpin;

    public void ShowLight() { }
    public void HideLight() { }
    public void InitBtnSpinController() { }
}
