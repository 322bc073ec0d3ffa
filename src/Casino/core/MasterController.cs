using System.Collections;
using Engine;
using Vornak.Casino.Scenes;

namespace Vornak.Casino;

/// <summary>
/// The boot scene's controller: fades the maker's logo in and out and the splash in, returns a roulette bet
/// that was left on the table when the game last ended, fades the splash out and loads the table scene.
/// </summary>
public class MasterController : Behaviour
{
    public float m_fadeDuration = 1f;

    private float m_zubAlpha;
    private float m_splashAlpha;

    /// <summary>Where the scene placed the splash picture; squarer screens move it to x = -50.</summary>
    public System.Numerics.Vector3 m_splashPosition;

    /// <summary>Opacity of the maker's logo.</summary>
    public float ZubAlpha
    {
        get => m_zubAlpha;
        private set => m_zubAlpha = value;
    }

    /// <summary>Opacity of the splash picture.</summary>
    public float SplashAlpha
    {
        get => m_splashAlpha;
        private set => m_splashAlpha = value;
    }

    protected override void Awake()
    {
        // Background loading has no priority to lower here: scenes build at the end of a frame.
        var platform = EngineRuntime.Current.Platform;
        if ((float)platform.ScreenWidth / platform.ScreenHeight < 1.34f)
            m_splashPosition = m_splashPosition with { X = -50f };
    }

    protected override void Start()
    {
        The.GameManager.Master = this;
        SplashAlpha = 0f;
        ZubAlpha = 0f;
        Invoke(nameof(Init), 0.1f);
    }

    /// <summary>Starts the boot sequence.</summary>
    public void Init() => StartCoroutine(BootSequence());

    private IEnumerator BootSequence()
    {
        yield return FadeZubLogo(0f, 1f, m_fadeDuration);
        yield return new WaitForSeconds(0.1f);
        yield return FadeZubLogo(1f, 0f, m_fadeDuration);
        yield return FadeLogo(0f, 1f, m_fadeDuration);

        var roulette = The.PlayerManager.RouletteData;
        if (roulette.bet > 0)
        {
            // A bet still on the table when the game ended goes back to the chips, unless its spin had
            // already started while no strategy was running.
            if (!roulette.usedBet || roulette.strategyActive) The.PlayerManager.Data.total += roulette.bet;
            roulette.usedBet = false;
            roulette.bet = 0;
            The.PlayerManager.SaveData();
            yield return new WaitForSeconds(0.1f);
        }

        yield return new WaitForSeconds(0.1f);
        yield return FadeLogo(1f, 0f, m_fadeDuration);
        Debug.Log("BOOT> loading " + SceneRoulette.Name);
        EngineRuntime.Current.Scenes.LoadScene(SceneRoulette.Name);
        yield return new WaitForSeconds(1f);
    }

    /// <summary>Fades the maker's logo from one opacity to another.</summary>
    public IEnumerator FadeZubLogo(float from, float to, float duration) => Fade(from, to, duration, alpha => ZubAlpha = alpha);

    /// <summary>Fades the splash picture from one opacity to another.</summary>
    public IEnumerator FadeLogo(float from, float to, float duration) => Fade(from, to, duration, alpha => SplashAlpha = alpha);

    private static IEnumerator Fade(float from, float to, float duration, Action<float> apply)
    {
        float t = 0f;
        while (t < duration)
        {
            t += Time.DeltaTime;
            float e = Smoothstep(Mathf.Clamp01(t / duration));
            apply(to * e + from * (1f - e));
            yield return null;
        }
    }

    private static float Smoothstep(float a) => 3f * a * a - 2f * a * a * a;
}
