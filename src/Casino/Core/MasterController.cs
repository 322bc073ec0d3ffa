using System.Collections;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The boot scene's controller: fades the maker's logo in and out and the splash in, returns a roulette bet
/// that was left on the table when the game last ended, fades the splash out and loads the table scene.
/// </summary>
public class MasterController : Behaviour
{
    /// <summary>The maker's logo.</summary>
    public CanvasGroup? m_zub;
    /// <summary>The splash picture.</summary>
    public CanvasGroup? m_splash;
    /// <summary>A loading message with a canvas group of its own.</summary>
    public RectTransform? m_loadingMessage;
    public float m_fadeDuration = 1f;
    public Camera? m_camera;

    public Camera? Camera => m_camera;

    protected override void Awake()
    {
        // Scenes build at the end of a frame: there is no background loading priority to lower.
        var platform = EngineRuntime.Current.Platform;
        if (m_splash != null && (float)platform.ScreenWidth / platform.ScreenHeight < 1.34f)
        {
            var t = m_splash.Transform;
            t.LocalPosition = t.LocalPosition with { X = -50f };
        }
    }

    protected override void Start()
    {
        The.GameManager.Master = this;
        SetAlpha(m_splash, 0f);
        SetAlpha(m_zub, 0f);
        Invoke(nameof(Init), 0.1f);
    }

    /// <summary>A developer entry's scene, loaded after the boot in place of the main scene (null: the main scene).</summary>
    public static string? s_SceneAfterBoot;

    /// <summary>Starts the boot sequence.</summary>
    public void Init() => StartCoroutine(BootSequence());

    private IEnumerator BootSequence()
    {
        yield return FadeZubLogo(0f, 1f, m_fadeDuration);
        yield return new WaitForSeconds(0.1f);
        yield return FadeZubLogo(1f, 0f, m_fadeDuration);
        yield return FadeLogo(0f, 1f, m_fadeDuration);

        bool changed = false;
        foreach (var module in CasinoGame.Modules) changed |= module.OnBoot(The.PlayerManager);
        // What the modules credited at start is held within the chip cap as a total, not only part by part.
        if (changed) RecordRepair.CapTotal(ref The.PlayerManager.Data.total, "the sums credited at start");
        if (changed) yield return new WaitForSeconds(0.1f);

        yield return new WaitForSeconds(0.1f);
        yield return FadeLogo(1f, 0f, m_fadeDuration);
        string scene = s_SceneAfterBoot ?? CasinoGame.MainScene;
        Debug.Log("BOOT> loading " + scene);
        EngineRuntime.Current.Scenes.LoadScene(scene);
        yield return new WaitForSeconds(1f);
    }

    /// <summary>Fades the maker's logo from one opacity to another.</summary>
    public IEnumerator FadeZubLogo(float from, float to, float duration) => Fade(m_zub, from, to, duration);

    /// <summary>Fades the splash picture from one opacity to another.</summary>
    public IEnumerator FadeLogo(float from, float to, float duration) => Fade(m_splash, from, to, duration);

    /// <summary>Eases the opacity frame by frame; the last frame shows exactly <paramref name="to"/>.</summary>
    private static IEnumerator Fade(CanvasGroup? group, float from, float to, float duration)
    {
        float t = 0f;
        while (t < duration)
        {
            t += Time.DeltaTime;
            float e = Smoothstep(Mathf.Clamp01(t / duration));
            SetAlpha(group, to * e + from * (1f - e));
            yield return null;
        }
    }

    /// <summary>Shows the loading message over a quarter of a second.</summary>
    public IEnumerator ShowLoadingMessage()
    {
        if (m_loadingMessage == null) yield break;
        m_loadingMessage.GameObject.SetActive(true);
        var group = m_loadingMessage.GetComponent<CanvasGroup>();
        float t = 0f;
        while (t < 0.25f)
        {
            t += Time.DeltaTime;
            SetAlpha(group, Smoothstep(MathF.Min(1f, 4f * t)));
            yield return null;
        }
        SetAlpha(group, 1f);
    }

    /// <summary>Hides the loading message over a quarter of a second.</summary>
    public IEnumerator HideLoadingMessage()
    {
        if (m_loadingMessage == null) yield break;
        var group = m_loadingMessage.GetComponent<CanvasGroup>();
        float t = 0f;
        while (t < 0.25f)
        {
            t += Time.DeltaTime;
            SetAlpha(group, 1f - Smoothstep(MathF.Min(1f, 4f * t)));
            yield return null;
        }
        SetAlpha(group, 0f);
        m_loadingMessage.GameObject.SetActive(false);
    }

    /// <summary>Loads the table scene beside the loaded scenes.</summary>
    public IEnumerator LoadSceneGame()
    {
        var load = EngineRuntime.Current.Scenes.LoadSceneAsync(CasinoGame.MainScene, LoadSceneMode.Additive);
        while (!load.IsDone) yield return null;
    }

    private static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group != null) group.Alpha = alpha;
    }

    private static float Smoothstep(float a) => 3f * a * a - 2f * a * a * a;
}
