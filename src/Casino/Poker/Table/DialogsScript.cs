using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>
/// The table's dialog board: the draw-start dialog, the draw's result with the name of the seat that takes the
/// button, the win dialog of each showdown group with its combination and, when a kicker decided it, the kicker
/// line, and the chip-leader banner. Each dialog pops in and out on its own; starting one way cancels the other.
/// </summary>
public class DialogsScript : Behaviour
{
    /// <summary>One dialog: its object, its fade and its running show or hide.</summary>
    public sealed class Dialog
    {
        public GameObject root = null!;
        public CanvasGroup group = null!;
        public Coroutine? running;
        public bool IsActive => root.ActiveSelf;
    }

    public Dialog? dialogWinCombination, dialogInitialDrawStart, dialogInitialDrawWin;
    /// <summary>The win dialog's combination titles by combination id, and its kicker line.</summary>
    public GameObject[] dialogWinCardCombinations = [];
    public GameObject? dialogWinKicker;
    public Text? textDialogWinKicker, textDialogInitialDrawWinName;
    public ChipLeaderScript? dialogChipLeader;
    public GameControllerPoker? game;
    public SoundsScript? sounds;

    /// <summary>The kicker line's four parts in the order shown; empty while no kicker is recorded.</summary>
    public string[] kickerLine = [];

    private Coroutine? m_chipLeader;

    private static readonly string[] SuitKeys = ["suit_hearts", "suit_spades", "suit_clubs", "suit_diamonds"];

    /// <summary>Every dialog closed: hidden, faded out and shrunk; the winner name empty and white.</summary>
    public void InitDialogs()
    {
        foreach (var d in new[] { dialogWinCombination, dialogInitialDrawStart, dialogInitialDrawWin })
        {
            if (d == null) continue;
            StopCoroutine(d.running);
            d.group.Alpha = 0f;
            d.root.Transform.LocalScale = Vector3.Zero;
            d.root.SetActive(false);
        }
        if (textDialogInitialDrawWinName != null)
        {
            textDialogInitialDrawWinName.Value = "";
            textDialogInitialDrawWinName.Color = Color.White;
        }
        foreach (var title in dialogWinCardCombinations) title.SetActive(false);
        dialogWinKicker?.SetActive(false);
    }

    /// <summary>
    /// The kicker line's parts for a recorded kicker (card id, suit, value) in the language: the introducing words and
    /// the value, then the joining word and the suit, or in German and Russian the suit and then the joining word.
    /// Empty when no kicker decided (a one-cell record of -1).
    /// </summary>
    public static string[] KickerLine(int[] kicker, string languageCode, Func<string, string> text)
    {
        if (kicker.Length <= PokerDefs.ID_KICKER_VALUE || kicker[PokerDefs.ID_KICKER_CARD_ID] == -1) return [];
        string intro = text("poker_kicker_with"), joining = text("poker_kicker_of");
        string value = PokerDefs.CARD_VALUES_SHORT[Math.Clamp(kicker[PokerDefs.ID_KICKER_VALUE], 0, PokerDefs.CARD_VALUES_SHORT.Length - 1)];
        int suit = kicker[PokerDefs.ID_KICKER_SUIT];
        string suitText = suit >= 0 && suit < SuitKeys.Length ? text(SuitKeys[suit]) : "";
        return languageCode is "de" or "ru" ? [intro, value, suitText, joining] : [intro, value, joining, suitText];
    }

    /// <summary>Prepares the win dialog: only the combination's title, and the kicker line while a kicker is recorded.</summary>
    public void SetWinners(int combination)
    {
        for (int i = 0; i < dialogWinCardCombinations.Length; i++) dialogWinCardCombinations[i].SetActive(i == combination);
        kickerLine = KickerLine(The.PlayerManager.PokerData.kickerCard, Localization.CurrentCode, k => Localization.Get(k) ?? k);
        dialogWinKicker?.SetActive(kickerLine.Length > 0);
        // The title stands in the middle when it is alone.
        foreach (var title in dialogWinCardCombinations)
            if (title.Transform is RectTransform rect) rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, kickerLine.Length > 0 ? 20f : 0f);
        if (textDialogWinKicker != null && kickerLine.Length > 0) textDialogWinKicker.Value = string.Join(" ", kickerLine.Where(p => p.Length > 0));
    }

    public void ShowDialogInitialDrawStart() => Start(dialogInitialDrawStart, Show(dialogInitialDrawStart, 0f, () => sounds?.PlaySoundBubbleOpen()));

    public void HideDialogInitialDrawStart() => Start(dialogInitialDrawStart, Hide(dialogInitialDrawStart, () => sounds?.PlaySoundBubbleClose(), null));

    public bool IsDialogInitialDrawStartActive() => dialogInitialDrawStart is { IsActive: true };

    /// <summary>The draw's winner in the seat's name colour; it pops in 0.3 s after the call.</summary>
    public void ShowDialogInitialDrawWin(string name, float r, float g, float b, float a)
    {
        if (textDialogInitialDrawWinName != null)
        {
            textDialogInitialDrawWinName.Value = name;
            textDialogInitialDrawWinName.Color = new Color(r, g, b, a);
        }
        Start(dialogInitialDrawWin, Show(dialogInitialDrawWin, 2f * PokerDefs.DURATION_DIALOG_HIDE, () => sounds?.PlaySoundShowBestCombination()));
    }

    public void HideDialogInitialDrawWin() => Start(dialogInitialDrawWin, Hide(dialogInitialDrawWin, () => sounds?.PlaySoundBubbleClose(), null));

    /// <summary>The win dialog takes the table info's place while it shows.</summary>
    public void ShowDialogWin()
    {
        Debug.Log("POKER> win dialog; " + string.Join(" ", kickerLine.Prepend(Enumerable.Range(0, dialogWinCardCombinations.Length).FirstOrDefault(i => dialogWinCardCombinations[i].ActiveSelf, -1).ToString(System.Globalization.CultureInfo.InvariantCulture))));
        game?.HideTableInfo();
        Start(dialogWinCombination, Show(dialogWinCombination, PokerDefs.DURATION_DIALOG_HIDE, () => sounds?.PlaySoundShowBestCombination()));
    }

    public void HideDialogWin() => Start(dialogWinCombination, Hide(dialogWinCombination, () => sounds?.PlaySoundHideBestCombination(), () => game?.ShowTableInfo()));

    public void StopDialogInitialDrawSequences()
    {
        StopCoroutine(dialogInitialDrawStart?.running);
        StopCoroutine(dialogInitialDrawWin?.running);
    }

    public void StopDialogWinSequences() => StopCoroutine(dialogWinCombination?.running);

    /// <summary>The user has just become the chip leader: the banner slides in and out.</summary>
    public void ChipLeaderAnimation()
    {
        if (dialogChipLeader == null || !GameObject.ActiveInHierarchy) return;
        StopCoroutine(m_chipLeader);
        m_chipLeader = StartCoroutine(ChipLeader());
    }

    private IEnumerator ChipLeader()
    {
        dialogChipLeader!.GameObject.SetActive(true);
        yield return null;
        dialogChipLeader.PlayAnimation();
    }

    public void DeactivateChipLeader() => dialogChipLeader?.GameObject.SetActive(false);

    private void Start(Dialog? dialog, IEnumerator sequence)
    {
        if (dialog == null) return;
        StopCoroutine(dialog.running);
        dialog.running = GameObject.ActiveInHierarchy ? StartCoroutine(sequence) : null;
    }

    private static IEnumerator Show(Dialog? dialog, float delay, Action sound)
    {
        var d = dialog!;
        if (delay > 0f) yield return WaitForSeconds.Of(delay);
        d.root.SetActive(true);
        sound();
        float from = d.group.Alpha, scaleFrom = d.root.Transform.LocalScale.X;
        for (float t = 0f; t < PokerDefs.DURATION_DIALOG_SHOW; t += Time.DeltaTime)
        {
            float k = t / PokerDefs.DURATION_DIALOG_SHOW;
            d.group.Alpha = from + (1f - from) * k;
            float s = scaleFrom + (1f - scaleFrom) * Easing.Evaluate(Ease.OutBack, k);
            d.root.Transform.LocalScale = new Vector3(s, s, 1f);
            yield return null;
        }
        d.group.Alpha = 1f;
        d.root.Transform.LocalScale = Vector3.One;
    }

    private static IEnumerator Hide(Dialog? dialog, Action sound, Action? hidden)
    {
        var d = dialog!;
        if (!d.IsActive && d.group.Alpha <= 0f) yield break;
        sound();
        float from = d.group.Alpha, scaleFrom = d.root.Transform.LocalScale.X;
        for (float t = 0f; t < PokerDefs.DURATION_DIALOG_HIDE; t += Time.DeltaTime)
        {
            float k = 1f - t / PokerDefs.DURATION_DIALOG_HIDE;
            d.group.Alpha = from * k;
            d.root.Transform.LocalScale = new Vector3(scaleFrom * k, scaleFrom * k, 1f);
            yield return null;
        }
        d.group.Alpha = 0f;
        d.root.Transform.LocalScale = Vector3.Zero;
        d.root.SetActive(false);
        hidden?.Invoke();
    }
}
