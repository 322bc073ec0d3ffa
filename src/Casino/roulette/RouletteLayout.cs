using Engine;

namespace Vornak.Casino.Roulette;

/// <summary>Owns the two betting layouts, switches between them with the table type and turns taps on and off.</summary>
public class RouletteLayout : Behaviour
{
    public LayoutCanvas? m_NumbersEU, m_NumbersUS, m_ZonesEU, m_ZonesUS;
    public float m_TableFadeDuration = 0.2f;
    public float m_TableFadedAlpha = 0.5f;
    public int m_ShouldTableFadeRequestCount;
    /// <summary>The layout takes taps.</summary>
    public bool m_InputEnabled = true;

    public static event Action? OnPressed;
    public static event Action? OnReleased;

    public void EnableInput() => m_InputEnabled = true;
    public void DisableInput() => m_InputEnabled = false;

    protected override void Awake() => ApplyTableType();

    protected override void OnEnable() => MenuController.OnDataInitialized += HandleOnDataInitialized;

    protected override void OnDisable()
    {
        MenuController.OnDataInitialized -= HandleOnDataInitialized;
        m_ShouldTableFadeRequestCount = 0;
    }

    private void HandleOnDataInitialized() => ApplyTableType();

    /// <summary>Enables the canvases of the saved table type and disables the other's.</summary>
    public void ApplyTableType()
    {
        bool us = The.PlayerManager.RouletteData.americanRoulette;
        if (m_NumbersEU != null) m_NumbersEU.Enabled = !us;
        if (m_ZonesEU != null) m_ZonesEU.Enabled = !us;
        if (m_NumbersUS != null) m_NumbersUS.Enabled = us;
        if (m_ZonesUS != null) m_ZonesUS.Enabled = us;
    }

    public void Press() => OnPressed?.Invoke();
    public void Release() => OnReleased?.Invoke();
}
