using System.Collections;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// Base of the lobby's full screens that live in scenes of their own: they slide in over the lobby, slide out
/// when closed and then unload their scene.
/// </summary>
public abstract class LobbyScreenController : Behaviour
{
    public float m_slideSpeed = 0.5f;
    public RectTransform? m_topBar;
    public RectTransform? m_content;
    /// <summary>The content's height at rest (its anchored y): below the top bar, where the screen's content is built for it.</summary>
    public float m_contentY;
    public RectTransform? m_bottomBar;
    public Button? m_closeButton;
    public LobbyController? m_lobbyController;
    public Canvas? m_canvas;

    private readonly SequenceSlot m_slide = new();

    public Canvas? Canvas => m_canvas;

    /// <summary>A slide in or out is running.</summary>
    public bool IsSliding => m_slide.IsRunning;

    /// <summary>Binds the close button, remembers the lobby, finds the canvas above and runs the loaded hook.</summary>
    public void Initialize(LobbyController lobbyController)
    {
        m_closeButton?.OnClick.AddListener(OnCloseButtonClicked);
        m_lobbyController = lobbyController;
        m_canvas = GetComponentInParent<Canvas>();
        if (m_canvas != null) m_canvas.WorldCamera = Camera.Main;
        OnScreenLoaded();
    }

    public void Open(bool isLoaded) => m_slide.Start(this, SlideIn(isLoaded));

    public void Close(bool unloadAfterClosing) => m_slide.Start(this, SlideOut(unloadAfterClosing));

    /// <summary>The back key: acts as the close button, unless that button is locked or the screen is still moving.</summary>
    public bool TryCloseByBackKey()
    {
        if (m_slide.IsRunning || m_closeButton == null || !m_closeButton.Interactable || !m_closeButton.GameObject.ActiveInHierarchy) return false;
        OnCloseButtonClicked();
        return true;
    }

    protected void OnCloseButtonClicked()
    {
        if (m_slide.IsRunning) return;
        OnScreenClosed();
        Close(true);
    }

    public void ReloadScreen() => OnScreenReloaded();

    public virtual void OnScreenLoaded() { }
    public virtual void OnScreenClosed() { }
    public virtual void OnScreenReloaded() { }

    private IEnumerator SlideIn(bool isLoaded)
    {
        if (isLoaded && m_canvas != null) m_canvas.Enabled = true;
        float t = 0f;
        do
        {
            t += Time.DeltaTime;
            ScreenSlide.Place(m_topBar, m_content, m_bottomBar, 1f - ScreenSlide.Eased(t, m_slideSpeed), m_contentY);
            if (t >= m_slideSpeed) yield break;
            yield return null;
        } while (true);
    }

    private IEnumerator SlideOut(bool unloadAfterClosing)
    {
        float t = 0f;
        while (t < m_slideSpeed)
        {
            t += Time.DeltaTime;
            ScreenSlide.Place(m_topBar, m_content, m_bottomBar, ScreenSlide.Eased(t, m_slideSpeed), m_contentY);
            yield return null;
        }
        if (m_canvas != null) m_canvas.Enabled = false;
        if (!unloadAfterClosing) yield break;
        if (m_lobbyController != null && m_lobbyController.CurrentLobbyScreen == this) m_lobbyController.CurrentLobbyScreen = null;
        var unload = EngineRuntime.Current.Scenes.UnloadSceneAsync(GameObject.Scene.Name);
        while (!unload.IsDone) yield return null;
    }
}
