using System.Collections;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// Base of the table controllers (poker, blackjack, slots); the current one is <see cref="GameManager.Game"/>.
/// A table sets itself up, leaves for the lobby and comes back, and slides its bars in and out.
/// </summary>
public abstract partial class GameController : Behaviour
{
    /// <summary>Faded in and out; carries a canvas group.</summary>
    public RectTransform? m_background;
    public RectTransform? m_topBar;
    public RectTransform? m_content;
    public RectTransform? m_bottomBar;
    public float m_screenFadeDuration = 0.2f;
    public Canvas? m_canvas;

    public Canvas? Canvas => m_canvas;

    /// <summary>The table sets itself up.</summary>
    public abstract void Initialize();

    /// <summary>The player leaves for the lobby; tables hand their chips back first.</summary>
    public virtual void OnBackToLobby() => GameManager.Instance?.OpenLobby();

    /// <summary>The table resumes after the lobby.</summary>
    public abstract void OnReturnToGame();

    /// <summary>Slides the bars and the content in while the background fades in.</summary>
    public virtual IEnumerator FadeIn()
    {
        if (m_canvas != null) m_canvas.WorldCamera = Camera.Main;
        return Slide(true);
    }

    /// <summary>The mirror of <see cref="FadeIn"/>.</summary>
    public virtual IEnumerator FadeOut() => Slide(false);

    private IEnumerator Slide(bool inward)
    {
        float t = 0f;
        var group = m_background?.GameObject.GetComponent<CanvasGroup>();
        while (t < m_screenFadeDuration)
        {
            t += Time.DeltaTime;
            float e = ScreenSlide.Eased(t, m_screenFadeDuration);
            if (group != null) group.Alpha = inward ? e : 1f - e;
            ScreenSlide.Place(m_topBar, m_content, m_bottomBar, inward ? 1f - e : e);
            yield return null;
        }
    }
}
