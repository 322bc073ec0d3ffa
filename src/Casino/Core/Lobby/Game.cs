using System.Collections;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>The generic table-screen base: the last one created is the current screen until it is destroyed.</summary>
public abstract class Game : Behaviour
{
    public static Game? s_Instance;

    public RectTransform? m_background;
    public RectTransform? m_topBar;
    public RectTransform? m_content;
    public RectTransform? m_bottomBar;
    public float m_screenFadeDuration = 0.2f;
    public Canvas? m_canvas;
    /// <summary>Over the whole screen; takes no input while the screen slides.</summary>
    public CanvasGroup? m_CanvasGroup;

    public const string NoGameWarning = "Game.Show - No Game loaded.";

    public static bool IsActive => s_Instance != null;

    public static bool CanvasEnabled => s_Instance!.m_canvas != null && s_Instance.m_canvas.Enabled;

    protected override void Awake() => s_Instance = this;

    /// <summary>Only the current screen clears the static: an older one going later leaves the newer in place.</summary>
    protected override void OnDestroy()
    {
        if (s_Instance == this) s_Instance = null;
    }

    public static void Show(Action? onFinished) => Run(true, onFinished);

    public static void Hide(Action? onFinished) => Run(false, onFinished);

    /// <summary>Slides the current screen in, for a caller that waits for the end.</summary>
    public static IEnumerator Show()
    {
        if (s_Instance == null) { Debug.LogWarning(NoGameWarning); yield break; }
        yield return s_Instance.SlideIn(null);
    }

    /// <summary>Slides the current screen out, for a caller that waits for the end.</summary>
    public static IEnumerator HideRoutine()
    {
        if (s_Instance == null) { Debug.LogWarning(NoGameWarning); yield break; }
        yield return s_Instance.SlideOut(null);
    }

    private static void Run(bool inward, Action? onFinished)
    {
        if (s_Instance == null)
        {
            Debug.LogWarning(NoGameWarning);
            onFinished?.Invoke();
            return;
        }
        s_Instance.StartCoroutine(inward ? s_Instance.SlideIn(onFinished) : s_Instance.SlideOut(onFinished));
    }

    private IEnumerator SlideIn(Action? onFinished)
    {
        m_canvas?.GameObject.SetActive(true);
        if (m_CanvasGroup != null) m_CanvasGroup.Interactable = false;
        if (m_canvas != null) m_canvas.WorldCamera = Camera.Main;
        float t = 0f;
        var group = m_background?.GameObject.GetComponent<CanvasGroup>();
        while (t < m_screenFadeDuration)
        {
            t += Time.DeltaTime;
            float e = ScreenSlide.Eased(t, m_screenFadeDuration);
            if (group != null) group.Alpha = e;
            ScreenSlide.Place(m_topBar, m_content, m_bottomBar, 1f - e);
            yield return null;
        }
        if (m_CanvasGroup != null) m_CanvasGroup.Interactable = true;
        onFinished?.Invoke();
    }

    private IEnumerator SlideOut(Action? onFinished)
    {
        m_canvas?.GameObject.SetActive(true);
        if (m_CanvasGroup != null) m_CanvasGroup.Interactable = false;
        float t = 0f;
        var group = m_background?.GameObject.GetComponent<CanvasGroup>();
        while (t < m_screenFadeDuration)
        {
            t += Time.DeltaTime;
            float e = ScreenSlide.Eased(t, m_screenFadeDuration);
            if (group != null) group.Alpha = 1f - e;
            ScreenSlide.Place(m_topBar, m_content, m_bottomBar, e);
            yield return null;
        }
        m_canvas?.GameObject.SetActive(false);
        onFinished?.Invoke();
    }

    /// <summary>Puts the static state back to its start value (a new game).</summary>
    internal static void ResetStatics()
    {
        s_Instance = null;
    }
}
