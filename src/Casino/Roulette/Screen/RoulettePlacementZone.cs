using System.Numerics;
using System.Runtime.InteropServices;
using Engine;
using Engine.UI;

namespace Vornak.Casino.Roulette;

/// <summary>
/// A betting zone of the layout: an invisible rectangle that takes touches. Its id is the name of its
/// object; it covers a list of number cells and pays stake × (<see cref="m_WinRate"/> + 1). The pointer
/// over it lights the covered cells (and the zone itself where it says so); a press released anywhere
/// raises <see cref="OnZoneClicked"/> for the zone first pressed, the toolkit's press target, so a
/// finger that slides on bets where it went down.
/// </summary>
public class RoulettePlacementZone : RouletteHighlightableRect, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public const float k_GlowFadeDuration = 0.5f;

    public List<RouletteNumber> m_Numbers = new();
    public bool m_HighlightsItself;
    public bool m_CanGlow;
    public Sprite? m_GlowSprite;
    /// <summary>The odds paid to one.</summary>
    public int m_WinRate = 1;
    /// <summary>The table position the zone stands for (the ids of <see cref="Bets"/>); -1 for none.</summary>
    public int m_PositionId = -1;
    public CanvasGroup? m_GlowInstance;
    public bool m_ShouldGlow;
    public bool m_IsGlowing;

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

    public override bool RaycastTarget { get => true; set { } }

    /// <summary>True when the zone's cells hold <paramref name="number"/>.</summary>
    public bool Covers(RouletteNumber? number)
    {
        if (number == null) return false;
        foreach (var cell in CollectionsMarshal.AsSpan(m_Numbers))
            if (ReferenceEquals(cell, number)) return true;
        return false;
    }

    public void Glow() { if (m_CanGlow) m_ShouldGlow = true; }
    public void CancelGlow() { if (m_CanGlow) m_ShouldGlow = false; }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        if (m_HighlightsItself) Highlight();
        for (int i = 0; i < m_Numbers.Count; i++) m_Numbers[i]?.Highlight();
        OnHighlight?.Invoke();
        EventSystem.Current.SendPointerDown(GameObject);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        CancelAll();
        OnZoneExited?.Invoke(this);
    }

    public virtual void OnPointerDown(PointerEventData eventData) => OnZoneEntered?.Invoke(this);

    public virtual void OnPointerUp(PointerEventData eventData) => OnZoneClicked?.Invoke(this);

    /// <summary>Delivers a fresh pointer-down to the zone (not wired to pointer motion).</summary>
    public void OnPointerMove(PointerEventData eventData) => EventSystem.Current.SendPointerDown(GameObject);

    private void CancelAll()
    {
        if (m_HighlightsItself) CancelHighlight();
        for (int i = 0; i < m_Numbers.Count; i++) m_Numbers[i]?.CancelHighlight();
        OnCancelHighligh?.Invoke();
    }

    protected override void OnDisable() => CancelAll();

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        StepHighlight(dt);
        StepGlow(dt);
    }

    private void StepGlow(float dt)
    {
        // The glow is kept: it comes on at every win of the zone.
        if (!StepFade(m_ShouldGlow, ref m_IsGlowing, ref m_GlowInstance, dt * 2f, kept: true)) return;
        m_GlowInstance = MakeGlow(m_GlowInstance);
        m_GlowInstance.Alpha = 0f;
    }

    // The glow lies beneath everything of the zone's canvas: its first child, on the zone's rectangle; a kept one
    // is put back so.
    private CanvasGroup MakeGlow(CanvasGroup? kept)
    {
        var go = kept != null ? kept.GameObject : new GameObject("Glow_" + GameObject.Name, typeof(RectTransform));
        var rt = (RectTransform)go.Transform;
        var canvas = Transform.Parent;
        if (canvas != null)
        {
            rt.SetParent(canvas, false);
            rt.SetSiblingIndex(0);
        }
        rt.SizeDelta = RectTransform.Size;
        rt.LocalScale = Vector3.One;
        var p = Transform.Position;
        rt.Position = new Vector3(p.X, p.Y, 0f);
        if (kept != null)
        {
            go.SetActive(true);
            return kept;
        }
        var group = go.AddComponent<CanvasGroup>();
        var image = go.AddComponent<Image>();
        image.Sprite = m_GlowSprite;
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        return group;
    }

    /// <summary>Puts the static state back to its start value (a new game).</summary>
    internal static void ResetStatics()
    {
        OnHighlight = OnCancelHighligh = null;
        OnZoneClicked = OnZoneEntered = OnZoneExited = null;
    }
}
