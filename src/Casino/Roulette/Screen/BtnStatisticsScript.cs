using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>The statistics button's highlight: a light and an active icon, switched only while the button takes presses.</summary>
public class BtnStatisticsScript : Behaviour
{
    public GameObject? objLight, objIconActive;
    public Button? btn;

    protected override void Start()
    {
        btn = GetComponent<Button>();
        objLight?.SetActive(false);
        objIconActive?.SetActive(false);
    }

    public void SetActive() => Switch(true);

    public void SetInactive() => Switch(false);

    private void Switch(bool on)
    {
        if (btn == null || !btn.Interactable) return;
        objLight?.SetActive(on);
        objIconActive?.SetActive(on);
    }
}
