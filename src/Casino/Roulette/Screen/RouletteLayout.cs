using System.Numerics;
using Engine;
using Engine.UI;

namespace Vornak.Casino.Roulette;

/// <summary>
/// Owns the two betting layouts: switches the cloth, the wheel's picture and the canvases of cells and
/// zones with the table type, scales the table for very wide screens, dims the cloth while a zone is
/// lit or its own area is pressed, and turns taps on the zones on and off (the raycast blocking of the
/// group over the whole layout). A press on its own area (beside the zones) raises
/// <see cref="OnPressed"/>, the release <see cref="OnReleased"/>.
/// </summary>
public class RouletteLayout : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public CanvasGroup? m_MainCanvasGroup;
    public CanvasGroup? m_TableCanvasGroup;
    public Sprite? m_TableEU, m_TableUS;
    public Image? m_Roulette;
    public Sprite? m_RouletteEU, m_RouletteUS;
    public Canvas? m_NumbersEU, m_NumbersUS, m_ZonesEU, m_ZonesUS;
    public RectTransform? m_TableContent;
    public RectTransform? m_HideBetsSwitch;
    public float m_TableFadeDuration = 0.2f;
    public float m_TableFadedAlpha = 0.5f;
    public int m_ShouldTableFadeRequestCount;

    public static event Action? OnPressed;
    public static event Action? OnReleased;

    /// <summary>The zones take taps.</summary>
    public bool InputEnabled => m_MainCanvasGroup == null || m_MainCanvasGroup.BlocksRaycasts;

    public void EnableInput() { if (m_MainCanvasGroup != null) m_MainCanvasGroup.BlocksRaycasts = true; }
    public void DisableInput() { if (m_MainCanvasGroup != null) m_MainCanvasGroup.BlocksRaycasts = false; }

    /// <summary>Scale of the table content and shift of the hide-bets switch for a screen ratio.</summary>
    public static (float Scale, float Shift) WideScreenFit(float ratio) => ratio switch
    {
        >= 2.3f => (0.85f, -105f),
        >= 2.27f => (0.9f, -75f),
        >= 2.2f => (0.925f, -55f),
        >= 2.16f => (0.95f, -35f),
        >= 2.1f => (0.975f, -15f),
        _ => (1f, 0f),
    };

    protected override void Awake()
    {
        var platform = EngineRuntime.Current.Platform;
        float ratio = platform.ScreenHeight > 0 ? (float)platform.ScreenWidth / platform.ScreenHeight : 16f / 9f;
        var (scale, shift) = WideScreenFit(ratio);
        if (m_TableContent != null) m_TableContent.LocalScale = new Vector3(scale, scale, 1f);
        if (m_HideBetsSwitch != null)
        {
            var p = m_HideBetsSwitch.LocalPosition;
            m_HideBetsSwitch.LocalPosition = new Vector3(p.X + shift, p.Y, p.Z);
        }
        ApplyTableType();
    }

    protected override void OnEnable()
    {
        RoulettePlacementZone.OnHighlight += HandleOnHighlight;
        RoulettePlacementZone.OnCancelHighligh += HandleOnCancelHighlight;
        MenuController.OnDataInitialized += HandleOnDataInitialized;
    }

    protected override void OnDisable()
    {
        RoulettePlacementZone.OnHighlight -= HandleOnHighlight;
        RoulettePlacementZone.OnCancelHighligh -= HandleOnCancelHighlight;
        MenuController.OnDataInitialized -= HandleOnDataInitialized;
        m_ShouldTableFadeRequestCount = 0;
    }

    private void HandleOnHighlight() => m_ShouldTableFadeRequestCount++;
    private void HandleOnCancelHighlight() => m_ShouldTableFadeRequestCount--;
    private void HandleOnDataInitialized() => ApplyTableType();

    /// <summary>Shows the cloth and wheel of the saved table type and enables its canvases, the other's off.</summary>
    public void ApplyTableType()
    {
        bool us = The.PlayerManager.RouletteData.americanRoulette;
        var table = m_TableCanvasGroup != null ? m_TableCanvasGroup.GetComponent<Image>() : null;
        if (table != null) table.Sprite = us ? m_TableUS : m_TableEU;
        if (m_Roulette != null) m_Roulette.Sprite = us ? m_RouletteUS : m_RouletteEU;
        if (m_NumbersEU != null) m_NumbersEU.Enabled = !us;
        if (m_ZonesEU != null) m_ZonesEU.Enabled = !us;
        if (m_NumbersUS != null) m_NumbersUS.Enabled = us;
        if (m_ZonesUS != null) m_ZonesUS.Enabled = us;
    }

    protected override void Update()
    {
        if (m_TableCanvasGroup == null) return;
        float step = Time.DeltaTime / m_TableFadeDuration;
        float a = m_TableCanvasGroup.Alpha;
        // A long frame (a stall while the window is resized) takes a step past the end, which is kept to its
        // bounds: the cloth would stay hidden under its lit zone otherwise.
        if (m_ShouldTableFadeRequestCount > 0 && a > m_TableFadedAlpha) m_TableCanvasGroup.Alpha = MathF.Max(a - step, m_TableFadedAlpha);
        else if (m_ShouldTableFadeRequestCount <= 0 && a < 1f) m_TableCanvasGroup.Alpha = MathF.Min(a + step, 1f);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        m_ShouldTableFadeRequestCount++;
        OnPressed?.Invoke();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        m_ShouldTableFadeRequestCount--;
        OnReleased?.Invoke();
    }

    /// <summary>Puts the static state back to its start value (a new game).</summary>
    internal static void ResetStatics()
    {
        OnPressed = OnReleased = null;
    }
}
