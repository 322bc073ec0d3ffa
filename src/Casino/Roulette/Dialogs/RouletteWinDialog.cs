using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Roulette;

namespace Vornak.Casino;

/// <summary>
/// The pop-up announcing the player's win: the amount and a "you win" picture in the language in use. It
/// grows and fades in over the intro, stays until the delay has passed since it began, fades out over the
/// outro and goes (back to its spares, switched off, when it has some; else destroyed). A round that pays the
/// player nothing shows no dialog.
/// </summary>
public class RouletteWinDialog : Behaviour
{
    public Text? m_Value;
    public Image? m_YouWin;
    public Sprite? m_YouWinEN, m_YouWinDE, m_YouWinES, m_YouWinFR, m_YouWinIT, m_YouWinPT, m_YouWinRU;
    public CanvasGroup? m_CanvasGroup;

    // The show's times, read by its kept routine.
    private float m_Intro, m_Outro, m_Delay;
    private readonly KeptSequence m_Show;
    // Where the dialog goes when it has faded out (switched off under the spares' parent; null: it is destroyed),
    // and whether it is there now.
    private Spares<RouletteWinDialog>? m_Spares;
    private bool m_IsSpare;

    public RouletteWinDialog() => m_Show = new KeptSequence(Show);

    protected override void Awake() => m_CanvasGroup ??= GetComponent<CanvasGroup>();

    /// <summary>
    /// A dialog from the template under <paramref name="parent"/>; with <paramref name="spares"/>, one of them put
    /// back, and it goes back there when it is gone.
    /// </summary>
    public static RouletteWinDialog Create(RouletteWinDialog template, Transform? parent, Spares<RouletteWinDialog>? spares = null)
    {
        var dialog = spares?.Take(parent);
        if (dialog != null) dialog.m_IsSpare = false;
        else
        {
            dialog = Instantiate(template, parent);
            dialog.m_Spares = spares;
        }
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
        if (m_Value != null) TextUtils.ShowMoney(m_Value, win);
        Debug.Log($"WIN> {win}");
        if (m_YouWin != null) m_YouWin.Sprite = PictureFor(Localization.CurrentCode) ?? m_YouWin.Sprite;
        m_Intro = animationDurationIntro;
        m_Outro = animationDurationOutro;
        m_Delay = delay;
        m_Show.Start(this);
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
        if (!GameObject || m_IsSpare) return;
        if (m_Spares == null)
        {
            Destroy(GameObject);
            return;
        }
        m_IsSpare = true;
        m_Show.Stop();
        m_Spares.Keep(this);
    }

    // Kept: a run for every win.
    private IEnumerator Show()
    {
        while (true)
        {
            float intro = m_Intro, outro = m_Outro, delay = m_Delay;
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
            yield return KeptSequence.Pass;
        }
    }

    private void Apply(float scale, float alpha)
    {
        var z = Transform.LocalScale.Z;
        Transform.LocalScale = new Vector3(scale, scale, z);
        if (m_CanvasGroup != null) m_CanvasGroup.Alpha = alpha;
    }
}
