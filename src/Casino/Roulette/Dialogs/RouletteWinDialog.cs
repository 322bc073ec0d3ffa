using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Roulette;

namespace Vornak.Casino;

/// <summary>
/// The pop-up announcing the player's win: the amount and a "you win" picture in the language in use. It
/// grows and fades in over the intro, stays until the delay has passed since it began, fades out over the
/// outro and destroys itself. A round that pays the player nothing shows no dialog.
/// </summary>
public class RouletteWinDialog : Behaviour
{
    public Text? m_Value;
    public Image? m_YouWin;
    public Sprite? m_YouWinEN, m_YouWinDE, m_YouWinES, m_YouWinFR, m_YouWinIT, m_YouWinPT, m_YouWinRU;
    public CanvasGroup? m_CanvasGroup;

    protected override void Awake() => m_CanvasGroup ??= GetComponent<CanvasGroup>();

    public static RouletteWinDialog Create(RouletteWinDialog template, Transform? parent)
    {
        var dialog = Instantiate(template, parent);
        dialog.GameObject.SetActive(true);
        return dialog;
    }

    public void PopUp(RouletteNumber? number, float animationDurationIntro, float animationDurationOutro, float delay)
    {
        long win = ClientsManager.s_LocalClient is { } local ? RouletteHelper.CalculateWin(local, number) : 0;
        if (win <= 0)
        {
            Destroy();
            return;
        }
        if (m_Value != null) m_Value.Value = TextUtils.FormatMoney(win);
        Debug.Log("WIN> " + win);
        if (m_YouWin != null) m_YouWin.Sprite = PictureFor(Localization.CurrentCode) ?? m_YouWin.Sprite;
        StartCoroutine(Show(animationDurationIntro, animationDurationOutro, delay));
    }

    /// <summary>The picture of a language code; any code without its own picture shows the English one.</summary>
    public Sprite? PictureFor(string code) => code switch
    {
        "de" => m_YouWinDE,
        "es" => m_YouWinES,
        "fr" => m_YouWinFR,
        "it" => m_YouWinIT,
        "pt-BR" => m_YouWinPT,
        "ru" => m_YouWinRU,
        _ => m_YouWinEN,
    };

    public void Destroy()
    {
        if (GameObject) Destroy(GameObject);
    }

    private IEnumerator Show(float intro, float outro, float delay)
    {
        Apply(0f, 0f);
        float elapsed = 0f, t = 0f;
        while (true)
        {
            float dt = Time.DeltaTime;
            t += dt;
            elapsed += dt;
            float s = Mathf.SmoothStep01(intro > 0f ? t / intro : 1f);
            Apply(s, s);
            if (t >= intro) break;
            yield return null;
        }
        while (elapsed < delay)
        {
            yield return null;
            elapsed += Time.DeltaTime;
        }
        t = 0f;
        while (true)
        {
            t += Time.DeltaTime;
            if (m_CanvasGroup != null) m_CanvasGroup.Alpha = 1f - Mathf.SmoothStep01(outro > 0f ? t / outro : 1f);
            if (t >= outro) break;
            yield return null;
        }
        Destroy();
    }

    private void Apply(float scale, float alpha)
    {
        var z = Transform.LocalScale.Z;
        Transform.LocalScale = new Vector3(scale, scale, z);
        if (m_CanvasGroup != null) m_CanvasGroup.Alpha = alpha;
    }
}
