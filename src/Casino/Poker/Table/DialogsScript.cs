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
        // Its pop in or out, kept and begun again at each show and hide.
        internal readonly DialogPop pop = new();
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
        var line = new string[KICKER_PARTS];
        return KickerLine(kicker, languageCode, text, line) ? line : [];
    }

    private const int KICKER_PARTS = 4;

    /// <summary><see cref="KickerLine(int[], string, Func{string, string})"/> into <paramref name="line"/>; false when no kicker decided.</summary>
    private static bool KickerLine(int[] kicker, string languageCode, Func<string, string> text, string[] line)
    {
        if (kicker.Length <= PokerDefs.ID_KICKER_VALUE || kicker[PokerDefs.ID_KICKER_CARD_ID] == -1) return false;
        string intro = text("poker_kicker_with"), joining = text("poker_kicker_of");
        string value = PokerDefs.CARD_VALUES_SHORT[Math.Clamp(kicker[PokerDefs.ID_KICKER_VALUE], 0, PokerDefs.CARD_VALUES_SHORT.Length - 1)];
        int suit = kicker[PokerDefs.ID_KICKER_SUIT];
        string suitText = suit >= 0 && suit < SuitKeys.Length ? text(SuitKeys[suit]) : "";
        bool suitFirst = languageCode is "de" or "ru";
        (line[0], line[1], line[2], line[3]) = (intro, value, suitFirst ? suitText : joining, suitFirst ? joining : suitText);
        return true;
    }

    // The kicker line's parts, its shown characters and the win dialog's log line, kept from dialog to dialog.
    private readonly string[] m_kickerParts = new string[KICKER_PARTS];
    private readonly System.Text.StringBuilder m_kickerText = new(), m_logLine = new();
    private char[] m_kickerChars = [];

    /// <summary>Prepares the win dialog: only the combination's title, and the kicker line while a kicker is recorded.</summary>
    public void SetWinners(int combination)
    {
        for (int i = 0; i < dialogWinCardCombinations.Length; i++) dialogWinCardCombinations[i].SetActive(i == combination);
        kickerLine = KickerLine(The.PlayerManager.PokerData.kickerCard, Localization.CurrentCode, k => Localization.Get(k) ?? k, m_kickerParts) ? m_kickerParts : [];
        dialogWinKicker?.SetActive(kickerLine.Length > 0);
        // The title stands in the middle when it is alone.
        foreach (var title in dialogWinCardCombinations)
            if (title.Transform is RectTransform rect) rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, kickerLine.Length > 0 ? 20f : 0f);
        if (textDialogWinKicker != null && kickerLine.Length > 0) textDialogWinKicker.SetChars(KickerText());
    }

    /// <summary>The kicker line's non-empty parts, a space between each two.</summary>
    private ReadOnlySpan<char> KickerText()
    {
        var text = m_kickerText.Clear();
        foreach (string part in kickerLine)
        {
            if (part.Length == 0) continue;
            if (text.Length > 0) text.Append(' ');
            text.Append(part);
        }
        if (m_kickerChars.Length < text.Length) m_kickerChars = new char[text.Length * 2];
        text.CopyTo(0, m_kickerChars, text.Length);
        return m_kickerChars.AsSpan(0, text.Length);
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
        int shown = -1;
        for (int i = 0; i < dialogWinCardCombinations.Length && shown < 0; i++)
            if (dialogWinCardCombinations[i].ActiveSelf) shown = i;
        var parts = m_logLine.Clear();
        foreach (string part in kickerLine) parts.Append(' ').Append(part);
        Debug.Log($"POKER> win dialog; {shown}{parts}");
        game?.HideTableInfo();
        Start(dialogWinCombination, Show(dialogWinCombination, PokerDefs.DURATION_DIALOG_HIDE, m_winShownSound ??= () => sounds?.PlaySoundShowBestCombination()));
    }

    // The win dialog's sounds and its return of the table info, made once.
    private Action? m_winShownSound, m_winHiddenSound, m_winHidden;

    public void HideDialogWin() => Start(dialogWinCombination, Hide(dialogWinCombination,
        m_winHiddenSound ??= () => sounds?.PlaySoundHideBestCombination(), m_winHidden ??= () => game?.ShowTableInfo()));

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

    private void Start(Dialog? dialog, IEnumerator? sequence)
    {
        if (dialog == null || sequence == null) return;
        StopCoroutine(dialog.running);
        dialog.running = GameObject.ActiveInHierarchy ? StartCoroutine(sequence) : null;
    }

    private static IEnumerator? Show(Dialog? dialog, float delay, Action sound) => dialog?.pop.Begin(dialog, true, delay, sound, null);

    private static IEnumerator? Hide(Dialog? dialog, Action sound, Action? hidden) => dialog?.pop.Begin(dialog, false, 0f, sound, hidden);

    /// <summary>
    /// A dialog pops in after a delay with its sound, fading in and growing with an overshoot; or it pops out with its
    /// sound (when it shows at all), fading out and shrinking, and then its <c>hidden</c> runs.
    /// </summary>
    internal sealed class DialogPop : SteppedSequence
    {
        private Dialog dialog = null!;
        private Action sound = null!;
        private Action? hidden;
        private bool showing;
        private float delay, from, scaleFrom, t;

        public IEnumerator Begin(Dialog popped, bool show, float wait, Action played, Action? then)
        {
            (dialog, showing, delay, sound, hidden) = (popped, show, wait, played, then);
            Restart();
            return this;
        }

        public override bool MoveNext()
        {
            var d = dialog;
            switch (Step)
            {
                case 0:
                    if (showing && delay > 0f) return Wait(1, delay);
                    if (!showing && !d.IsActive && d.group.Alpha <= 0f) return End();
                    goto case 1;
                case 1:
                    if (showing) d.root.SetActive(true);
                    sound();
                    (from, scaleFrom, t) = (d.group.Alpha, d.root.Transform.LocalScale.X, 0f);
                    goto case 2;
                case 2:
                    return showing ? Grow() : Shrink();
                case 3:
                    t += Time.DeltaTime;
                    goto case 2;
                default:
                    return false;
            }
        }

        private bool Grow()
        {
            var d = dialog;
            if (t < PokerDefs.DURATION_DIALOG_SHOW)
            {
                float k = t / PokerDefs.DURATION_DIALOG_SHOW;
                d.group.Alpha = from + (1f - from) * k;
                float s = scaleFrom + (1f - scaleFrom) * Easing.Evaluate(Ease.OutBack, k);
                d.root.Transform.LocalScale = new Vector3(s, s, 1f);
                return WaitFrame(3);
            }
            d.group.Alpha = 1f;
            d.root.Transform.LocalScale = Vector3.One;
            return End();
        }

        private bool Shrink()
        {
            var d = dialog;
            if (t < PokerDefs.DURATION_DIALOG_HIDE)
            {
                float k = 1f - t / PokerDefs.DURATION_DIALOG_HIDE;
                d.group.Alpha = from * k;
                d.root.Transform.LocalScale = new Vector3(scaleFrom * k, scaleFrom * k, 1f);
                return WaitFrame(3);
            }
            d.group.Alpha = 0f;
            d.root.Transform.LocalScale = Vector3.Zero;
            d.root.SetActive(false);
            End();
            hidden?.Invoke();
            return false;
        }
    }
}
