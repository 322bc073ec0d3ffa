namespace Vornak.Casino.Roulette;

/// <summary>
/// A betting zone of the layout. Its id is the name of its object; it covers a list of number cells
/// and pays stake × (<see cref="m_WinRate"/> + 1). A press released on it raises <see cref="OnZoneClicked"/>.
/// </summary>
public class RoulettePlacementZone : RouletteHighlightableRect
{
    public const float k_GlowFadeDuration = 0.5f;

    public List<RouletteNumber> m_Numbers = new();
    public bool m_HighlightsItself;
    public bool m_CanGlow;
    /// <summary>The odds paid to one.</summary>
    public int m_WinRate = 1;
    public bool m_ShouldGlow;

    public static event Action? OnHighlight;
    public static event Action? OnCancelHighligh;
    public static event Action<RoulettePlacementZone>? OnZoneClicked;
    public static event Action<RoulettePlacementZone>? OnZoneEntered;
    public static event Action<RoulettePlacementZone>? OnZoneExited;

    public string ID => GameObject.Name;
    public List<RouletteNumber> Numbers => m_Numbers;
    public bool CanGlow => m_CanGlow;
    public int WinRate => m_WinRate;
    public bool IsAlsoNumber => GetComponent<RouletteNumber>() != null;

    /// <summary>True when the zone's cells hold <paramref name="number"/>.</summary>
    public bool Covers(RouletteNumber? number)
    {
        if (number == null) return false;
        for (int i = 0; i < m_Numbers.Count; i++)
            if (ReferenceEquals(m_Numbers[i], number)) return true;
        return false;
    }

    public void Glow() { if (m_CanGlow) m_ShouldGlow = true; }
    public void CancelGlow() { if (m_CanGlow) m_ShouldGlow = false; }

    public virtual void OnPointerEnter()
    {
        if (m_HighlightsItself) Highlight();
        foreach (var n in m_Numbers) n?.Highlight();
        OnHighlight?.Invoke();
        OnPointerDown();
    }

    public virtual void OnPointerExit()
    {
        if (m_HighlightsItself) CancelHighlight();
        foreach (var n in m_Numbers) n?.CancelHighlight();
        OnCancelHighligh?.Invoke();
        OnZoneExited?.Invoke(this);
    }

    public virtual void OnPointerDown() => OnZoneEntered?.Invoke(this);

    public virtual void OnPointerUp() => OnZoneClicked?.Invoke(this);
}
