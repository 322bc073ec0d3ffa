using System.Collections;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// A loading screen with a percentage: the bar fills over half a second, then the scene named in
/// <see cref="LoadingParameters.sceneName"/> replaces the loaded scenes.
/// </summary>
public class LoadingScript : Behaviour
{
    /// <summary>The object that carries the percentage text.</summary>
    public GameObject? progressValue;
    private Text? textProgressValue;

    protected override void Awake()
    {
        textProgressValue = progressValue != null ? progressValue.GetComponent<Text>() : null;
    }

    protected override void Start() => StartCoroutine(Loading());

    private IEnumerator Loading()
    {
        const float full = 1f;
        float elapsed = 0f;
        SetProgressValue(0f);
        yield return WaitForEndOfFrame.Instance;

        // The engine switches to a loaded scene at once, so the switch waits until the bar has filled.
        var scenes = EngineRuntime.Current.Scenes;
        bool known = scenes.IsRegistered(LoadingParameters.sceneName);
        while (elapsed < 0.5f)
        {
            SetProgressValue(MathF.Min(1f, MathF.Max(0f, elapsed * 2f)) * full);
            yield return null;
            elapsed += Time.DeltaTime;
        }
        SetProgressValue(full);
        yield return null;
        if (known) scenes.LoadSceneAsync(LoadingParameters.sceneName);
        yield return null;
    }

    /// <summary>Shows a fraction 0 to 1 as a whole percentage, truncated: 0.999 shows "99%".</summary>
    public void SetProgressValue(float value)
    {
        if (textProgressValue != null) textProgressValue.Value = (int)(value * 100f) + "%";
    }

    protected override void OnDisable() => Destroy(GameObject);
}
