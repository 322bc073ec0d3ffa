using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino;

/// <summary>
/// The table's services: its sounds (only while the sounds setting is on), money texts, the yes/no dialog and the
/// help bubbles with the open one of each, the back key (dialog, then bubble, then the lobby), and the top bar's money.
/// </summary>
public sealed class HelperBlackjack : Behaviour
{
    public enum Sounds
    {
        BetCheer, Bubble, Button, Card1, Card2, Card3, Card4, Card5, CardRotate, CardsPick, CardsPut, Chip, CutCardInsert,
        Jingle, LuckySlot, Menu, PiggyBreak, PiggyCoin, PiggyHammer, ResultBlackjack, ResultNegative, ResultPositive, Split,
        TicketIn, TicketOut, Wheel1, Wheel2, Wheel3, Click,
    }

    public static HelperBlackjack? Self { get; private set; }

    public static readonly Vector3 cardScaleNormal = new(0.7f, 0.7f, 0.7f);
    public static readonly Vector3 cardScaleSmall = new(0.6f, 0.6f, 0.6f);

    public BlackjackController controller = null!;
    public BubbleBlackjack bubble = null!;
    public BubbleBlackjack bubbleMirrored = null!;
    public DialogBlackjack dialog = null!;
    public TimerBlackjack timer = null!;

    /// <summary>The clip of each sound, by <see cref="Sounds"/>; an empty name is not played.</summary>
    public string[] sounds = [];

    public BubbleBlackjack? ActiveBubble { get; private set; }
    public DialogBlackjack? ActiveDialog { get; private set; }

    /// <summary>Every sound asked for, in order (the sounds setting decides whether it is heard), the last ones kept.</summary>
    public readonly List<Sounds> Played = new(PlayedKept + 1);

    // Past this many the older half of the sounds asked for goes; the list has room for them from the start.
    private const int PlayedKept = 256;

    private AudioSource? soundPlayer;

    protected override void Awake()
    {
        Self = this;
        soundPlayer = GameObject.AddComponent<AudioSource>();
    }

    protected override void OnDestroy()
    {
        if (Self == this) Self = null;
    }

    internal static void ResetStatics() => Self = null;

    public void PlaySound(Sounds id)
    {
        Played.Add(id);
        if (Played.Count > PlayedKept) Played.RemoveRange(0, PlayedKept / 2);
        if (Singleton<PlayerManager>.Instance is not { } pm || !pm.Preferences.sounds || soundPlayer == null) return;
        int i = (int)id;
        if (i >= sounds.Length || string.IsNullOrEmpty(sounds[i])) return;
        var clip = SoundBank.Get(sounds[i]);
        if (clip != null) soundPlayer.PlayOneShot(clip);
    }

    /// <summary>A random one of the five card sounds.</summary>
    public void PlayCardSound() => PlaySound(Sounds.Card1 + Rand.Range(0, 5));

    /// <summary>Digits in groups of three with spaces, and a "-" sign: 1234567 reads "1 234 567".</summary>
    public static string FormatMoney(long value)
    {
        var format = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        format.NumberGroupSeparator = " ";
        return value.ToString("#,0", format);
    }

    /// <summary>A bubble at a point of the table (layout units); the standard one opens to the card's left, the mirrored one to its right.</summary>
    public BubbleBlackjack CreateBubble(string title, string info, Vector2 at, Action? yes, Action? no, string id, bool mirrored = false)
    {
        var b = mirrored ? bubbleMirrored : bubble;
        b.Open(title, info, at, yes, no, id, this);
        ActiveBubble = b;
        PlaySound(Sounds.Bubble);
        return b;
    }

    /// <summary>Answers the active bubble no, if one is open.</summary>
    public void CloseActiveBubble()
    {
        if (ActiveBubble is { IsOpen: true } b) b.ActionNo();
        ActiveBubble = null;
    }

    /// <summary>Closes the active bubble without an answer (its question has gone: the turn ended some other way).</summary>
    public void DropActiveBubble()
    {
        if (ActiveBubble is { IsOpen: true } b) b.Close();
        ActiveBubble = null;
    }

    internal void BubbleClosed(BubbleBlackjack b)
    {
        if (ActiveBubble == b) ActiveBubble = null;
    }

    public DialogBlackjack CreateDialog(string title, string text, Action? yes, Action? no)
    {
        dialog.Open(title, text, yes, no, this);
        ActiveDialog = dialog;
        PlaySound(Sounds.Menu);
        return dialog;
    }

    /// <summary>The yes/no question to leave for the lobby (yes leaves, while betting); nothing opens it.</summary>
    public DialogBlackjack ShowQuitDialog() => CreateDialog("Quit", "Quit message", () => BlackjackController.Self?.PressedBtnLobby(), null);

    internal void DialogClosed(DialogBlackjack d)
    {
        if (ActiveDialog == d) ActiveDialog = null;
        PlaySound(Sounds.Menu);
    }

    /// <summary>The back key: a dialog is answered no, else a bubble is, else the table goes to the lobby (only while betting).</summary>
    public void PressedBack()
    {
        if (ActiveDialog is { IsOpen: true } d) d.ActionNo();
        else if (ActiveBubble is { IsOpen: true } b) b.ActionNo();
        else controller.PressedBtnLobby();
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Escape)) PressedBack();
    }
}

/// <summary>
/// A help bubble pinned to a card: a question with yes and no. The first time a kind is shown in a run of the app it
/// opens expanded with its explanation and freezes the turn timer; later it opens collapsed with an info button.
/// </summary>
public sealed class BubbleBlackjack : Behaviour
{
    public const float CollapsedHeight = 170f, ExpandedHeight = 330f, Width = 480f;

    public float popupSpeed = 0.25f;
    public float expandSpeed = 0.35f;
    public Text titleText = null!;
    public Text infoText = null!;
    public Button infoButton = null!;
    public Button yesButton = null!;
    public Button noButton = null!;
    public RectTransform panel = null!;

    public string id = "";
    public bool IsOpen { get; private set; }
    public bool Expanded { get; private set; }

    private Action? yesCallback, noCallback;
    private HelperBlackjack? helper;
    private float popup, expand;

    /// <summary>The bubble's own buttons answer it; wired when the table is built, so that a bubble opened on the first frame answers at once.</summary>
    public void Wire()
    {
        yesButton.OnClick.AddListener(ActionYes);
        noButton.OnClick.AddListener(ActionNo);
        infoButton.OnClick.AddListener(Expand);
    }

    public void Open(string title, string info, Vector2 at, Action? yes, Action? no, string id, HelperBlackjack helper)
    {
        this.helper = helper;
        this.id = id;
        yesCallback = yes;
        noCallback = no;
        titleText.Value = title;
        infoText.Value = info;
        ((RectTransform)Transform).AnchoredPosition = at;
        IsOpen = true;
        Expanded = false;
        popup = 0f;
        expand = 0f;
        infoButton.GameObject.SetActive(true);
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        Layout();
        var opened = The.PlayerManager.BlackjackData.openedBubbles;
        if (!opened.Contains(id)) Expand();
    }

    /// <summary>Shows the explanation and freezes the turn timer (the first sight of a kind, or its info button).</summary>
    public void Expand()
    {
        if (!IsOpen) return;
        var opened = The.PlayerManager.BlackjackData.openedBubbles;
        if (!opened.Contains(id)) opened.Add(id);
        infoButton.GameObject.SetActive(false);
        Expanded = true;
        if (helper != null) helper.timer.paused = true;
    }

    public void ActionYes() => Answer(yesCallback);

    public void ActionNo() => Answer(noCallback);

    private void Answer(Action? callback)
    {
        if (!IsOpen) return;
        Close();
        callback?.Invoke();
    }

    /// <summary>Closes the bubble without an answer; the timer runs again.</summary>
    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        if (helper != null)
        {
            helper.timer.paused = false;
            helper.BubbleClosed(this);
        }
        GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!IsOpen) return;
        bool settling = popup < 1f || (Expanded && expand < 1f);
        float dt = Engine.Time.DeltaTime;
        popup = Math.Min(1f, popup + dt / popupSpeed);
        if (Expanded) expand = Math.Min(1f, expand + dt / expandSpeed);
        Layout();
        if (settling && popup >= 1f && (!Expanded || expand >= 1f)) LogShown();
    }

    /// <summary>Once popped in (and opened out), the buttons' window pixels, for tools that drive the window.</summary>
    private void LogShown()
    {
        var line = new System.Text.StringBuilder("BLACKJACK> bubble shown; ").Append(id);
        LobbyController.Append(line, "yes", yesButton.GameObject);
        LobbyController.Append(line, "no", noButton.GameObject);
        Engine.Debug.Log(line.ToString());
    }

    private void Layout()
    {
        float s = Easing.Evaluate(Ease.OutBack, popup);
        Transform.LocalScale = new Vector3(s, s, 1f);
        float h = CollapsedHeight + (ExpandedHeight - CollapsedHeight) * Easing.Evaluate(Ease.OutExpo, expand);
        panel.SizeDelta = new Vector2(panel.SizeDelta.X, h);
        infoText.Color = infoText.Color.WithAlpha(Expanded ? Math.Clamp(expand * 2f - 1f, 0f, 1f) : 0f);
        infoText.GameObject.SetActive(Expanded);
    }
}

/// <summary>The centred yes/no dialog over the dim overlay.</summary>
public sealed class DialogBlackjack : Behaviour
{
    public float popupSpeed = 0.3f;
    public Text title = null!;
    public Text text = null!;
    public Button yesButton = null!;
    public Button noButton = null!;
    public CanvasGroup overlay = null!;

    public bool IsOpen { get; private set; }

    private Action? yesCallback, noCallback;
    private HelperBlackjack? helper;
    private float popup;

    /// <summary>The dialog's buttons answer it; wired when the table is built, as the tutorial offer opens before the first frame.</summary>
    public void Wire()
    {
        yesButton.OnClick.AddListener(ActionYes);
        noButton.OnClick.AddListener(ActionNo);
    }

    public void Open(string title, string text, Action? yes, Action? no, HelperBlackjack helper)
    {
        this.helper = helper;
        this.title.Value = title;
        this.text.Value = text;
        yesCallback = yes;
        noCallback = no;
        IsOpen = true;
        popup = 0f;
        overlay.GameObject.SetActive(true);
        overlay.Transform.SetAsLastSibling();
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        Update();
    }

    public void ActionYes() => Answer(yesCallback);

    public void ActionNo() => Answer(noCallback);

    private void Answer(Action? callback)
    {
        if (!IsOpen) return;
        callback?.Invoke();
        Close();
    }

    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        GameObject.SetActive(false);
        overlay.GameObject.SetActive(false);
        helper?.DialogClosed(this);
    }

    protected override void Update()
    {
        if (!IsOpen) return;
        bool wasOpening = popup < 1f;
        popup = Math.Min(1f, popup + Engine.Time.UnscaledDeltaTime / popupSpeed);
        float s = Easing.Evaluate(Ease.OutBack, popup);
        Transform.LocalScale = new Vector3(s, s, 1f);
        overlay.Alpha = 0.6f * popup;
        if (wasOpening && popup >= 1f) LogShown();
    }

    /// <summary>Once popped in, the buttons' window pixels, for tools that drive the window (during the pop-in they move).</summary>
    private void LogShown()
    {
        var line = new System.Text.StringBuilder("BLACKJACK> dialog shown");
        LobbyController.Append(line, "yes", yesButton.GameObject);
        LobbyController.Append(line, "no", noButton.GameObject);
        Engine.Debug.Log(line.ToString());
    }
}
