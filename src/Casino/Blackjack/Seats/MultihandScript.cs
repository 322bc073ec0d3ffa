using Engine;
using Engine.UI;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino;

/// <summary>
/// The seats' add and remove controls during betting, before any chip is bet: add on an empty seat (a choice of a
/// you seat or a bot), remove on a seat that may be given up. Every change goes to the table record and the table;
/// presses are refused for a quarter of a second after each change, so repeated taps make one change.
/// </summary>
public sealed class MultihandScript : Behaviour
{
    public const float LockSeconds = 0.25f;

    public static MultihandScript? Self { get; private set; }

    public bool MULTIHAND = true;
    public BlackjackController controller = null!;
    public MultihandItem[] items = [];

    /// <summary>The full-screen catcher shown while a choice bubble is open; a tap on it cancels the choice.</summary>
    public Button overlay = null!;

    public int bubblePlayerId = -1;
    public bool disabledBtnsFlag;
    private float lockLeft;

    /// <summary>Each seat's label: the key of its text and its number (-1 none); a null key leaves it empty.</summary>
    public readonly (string? Key, int Number)[] Labels = new (string?, int)[BlackjackRules.Seats];
    private readonly MultihandItem.BtnType?[] controls = new MultihandItem.BtnType?[BlackjackRules.Seats];

    private BlackjackTable? Table => controller.Table;

    protected override void Awake() => Self = this;

    protected override void OnDestroy()
    {
        if (Self == this) Self = null;
    }

    internal static void ResetStatics() => Self = null;

    protected override void Start()
    {
        foreach (var item in items) item.script = this;
        overlay.OnClick.AddListener(PressedOverlay);
        overlay.GameObject.SetActive(false);
    }

    /// <summary>
    /// The controls and labels for the seats, as the table of seat counts has them: one you seat keeps no control,
    /// bots and extra you seats get remove, empty seats add; any other combination hides all and labels nothing.
    /// Returns false (nothing changed) for a player count outside 1 to 3.
    /// </summary>
    public static bool Layout(bool[] you, bool[] bot, int count, MultihandItem.BtnType?[] controls, (string? Key, int Number)[] labels)
    {
        if (count < 1 || count > 3) return false;
        int y = 0, b = 0;
        for (int i = 0; i < you.Length; i++)
        {
            if (you[i]) y++;
            else if (bot[i]) b++;
        }
        bool known = y >= 1 && y + b == count;
        for (int i = 0; i < you.Length; i++)
        {
            controls[i] = null;
            labels[i] = (null, -1);
            if (!known) continue;
            if (you[i])
            {
                labels[i] = ("player_you", -1);
                if (y > 1) controls[i] = MultihandItem.BtnType.Remove;
            }
            else if (bot[i])
            {
                labels[i] = ("player_bot", b == 2 && y == 1 ? BotNumber(you, bot, i) : -1);
                controls[i] = MultihandItem.BtnType.Remove;
            }
            else if (count < 3) controls[i] = MultihandItem.BtnType.Add;
        }
        return true;
    }

    private static int BotNumber(bool[] you, bool[] bot, int seat)
    {
        int n = 0;
        for (int i = 0; i <= seat; i++)
            if (!you[i] && bot[i]) n++;
        return n;
    }

    /// <summary>The controls follow the seats while betting with no chip on any field and money above 0; otherwise they hide and only the labels follow.</summary>
    public void SetMultihandBtns()
    {
        var table = Table;
        if (table == null) return;
        var data = table.Data;
        var controls = this.controls;
        Array.Clear(controls);
        int count = data.tutorial ? 1 : data.numberOfPlayers;
        bool laid = Layout(data.playerYouActive, data.playerBotActive, count, controls, Labels);
        bool open = MULTIHAND && table.GameState == GameStates.Betting && !AnyBet(table) && data.money > 0 && !data.tutorial;
        for (int i = 0; i < items.Length; i++)
        {
            if (open && laid && controls[i] is { } type) items[i].ShowBtn(type == MultihandItem.BtnType.Add && items[i].BubbleOpen ? MultihandItem.BtnType.Cancel : type);
            else items[i].HideBtn();
        }
        if (!open && bubblePlayerId >= 0) PressedOverlay();
    }

    public void HideMultihandBtns()
    {
        foreach (var item in items) item.HideBtn();
        if (bubblePlayerId >= 0) PressedOverlay();
    }

    private static bool AnyBet(BlackjackTable table)
    {
        for (int i = 0; i < BlackjackRules.Seats; i++)
            if (table.Players[i].LeftField.Bet > 0) return true;
        return false;
    }

    /// <summary>A request from a seat's buttons goes ahead only outside the lock, and starts it again.</summary>
    private bool TakeLock()
    {
        if (!MULTIHAND || disabledBtnsFlag) return false;
        disabledBtnsFlag = true;
        lockLeft = LockSeconds;
        return true;
    }

    public void AddPlayer(int posId)
    {
        if (Table is not { } table || !TakeLock()) return;
        table.AddPlayer(posId);
        AfterChange(table);
    }

    public void AddBot(int posId)
    {
        if (Table is not { } table || !TakeLock()) return;
        table.AddBot(posId, The.PlayerManager.GetBotMoney);
        AfterChange(table);
    }

    public void RemovePlayer(int posId)
    {
        if (Table is not { } table || !TakeLock()) return;
        table.RemoveSeat(posId);
        AfterChange(table);
    }

    private void AfterChange(BlackjackTable table)
    {
        table.activePlayerId = -1;
        controller.UpdateBottomBarButtons();
        controller.activePlayerId = table.activePlayerId;
        SetMultihandBtns();
        Debug.Log("BLACKJACK> seats; you " + Flags(table.Data.playerYouActive) + ", bots " + Flags(table.Data.playerBotActive) + ", players " + table.Data.numberOfPlayers);
    }

    private static string Flags(bool[] flags)
    {
        var c = new char[flags.Length];
        for (int i = 0; i < c.Length; i++) c[i] = flags[i] ? '1' : '0';
        return new string(c);
    }

    /// <summary>Closes every seat's choice bubble but the given seat's.</summary>
    public void CloseMultihandBubbles(int playerId)
    {
        for (int i = 0; i < items.Length; i++)
            if (i != playerId && items[i].BubbleOpen) items[i].CloseBubble(toAdd: true);
    }

    public void SetOverlay(bool active, int playerId)
    {
        if (active) bubblePlayerId = playerId;
        else bubblePlayerId = -1;
        overlay.GameObject.SetActive(active);
        if (active)
        {
            overlay.Transform.SetAsLastSibling();
            items[playerId].Transform.SetAsLastSibling();
        }
    }

    /// <summary>A tap beside the open choice: it is cancelled.</summary>
    public void PressedOverlay()
    {
        if (bubblePlayerId >= 0 && bubblePlayerId < items.Length) items[bubblePlayerId].Cancel();
        SetOverlay(false, -1);
    }

    protected override void Update()
    {
        if (disabledBtnsFlag)
        {
            lockLeft -= Engine.Time.DeltaTime;
            if (lockLeft <= 0f) disabledBtnsFlag = false;
        }
        var table = Table;
        if (table == null) return;
        SetMultihandBtns();
    }
}

/// <summary>The add, remove or cancel control of one seat, with its you-or-bot choice bubble.</summary>
public sealed class MultihandItem : Behaviour
{
    public enum BtnType { Add, Remove, Cancel }

    public const float DURATION_SHOW = 0.25f, DURATION_HIDE = 0.15f;

    /// <summary>Seconds of a control's change of look, shared with its morphing icon.</summary>
    public const float DURATION_CHANGE = 0.1f;

    public int id;
    public RectTransform content = null!;
    public Button btnAdd = null!, btnRemove = null!, btnCancel = null!;
    public RectTransform bubble = null!;
    public Button btnYou = null!, btnBot = null!;

    /// <summary>The icon that morphs between the looks, if the control has one.</summary>
    public MultihandAnimatedBtn? animatedBtn;
    internal MultihandScript script = null!;

    public bool shownBtn;
    public BtnType shownType;
    private float shown;

    public bool BubbleOpen => bubble.GameObject.ActiveSelf;

    /// <summary>The control is on screen and takes presses.</summary>
    public bool Visible => content.GameObject.ActiveSelf && shown >= 1f;

    protected override void Awake()
    {
        content.GameObject.SetActive(false);
        bubble.GameObject.SetActive(false);
        content.LocalScale = new System.Numerics.Vector3(0f, 0f, 1f);
    }

    protected override void Start()
    {
        btnAdd.OnClick.AddListener(PressedBtn);
        btnRemove.OnClick.AddListener(PressedBtn);
        btnCancel.OnClick.AddListener(PressedBtn);
        btnYou.OnClick.AddListener(PressedBubbleBtnYou);
        btnBot.OnClick.AddListener(PressedBubbleBtnBot);
    }

    public void ShowBtn(BtnType type)
    {
        // A control on screen that changes its look morphs its icon from the old look to the new.
        if (animatedBtn != null && content.GameObject.ActiveSelf && shownBtn && type != shownType)
            animatedBtn.ChangeBtn([(MultihandAnimatedBtn.Type)shownType, (MultihandAnimatedBtn.Type)type]);
        shownBtn = true;
        shownType = type;
        content.GameObject.SetActive(true);
        btnAdd.GameObject.SetActive(type == BtnType.Add);
        btnRemove.GameObject.SetActive(type == BtnType.Remove);
        btnCancel.GameObject.SetActive(type == BtnType.Cancel);
    }

    public void HideBtn()
    {
        if (BubbleOpen) CloseBubble(toAdd: false);
        shownBtn = false;
    }

    public void PressedBtn()
    {
        if (!Visible) return;
        script.CloseMultihandBubbles(id);
        var helper = HelperBlackjack.Self;
        switch (shownType)
        {
            case BtnType.Add:
                helper?.PlaySound(HelperBlackjack.Sounds.Menu);
                bubble.GameObject.SetActive(true);
                script.SetOverlay(true, id);
                ShowBtn(BtnType.Cancel);
                break;
            case BtnType.Remove:
                helper?.PlaySound(HelperBlackjack.Sounds.Button);
                script.RemovePlayer(id);
                break;
            default:
                helper?.PlaySound(HelperBlackjack.Sounds.Menu);
                Cancel();
                script.SetOverlay(false, id);
                break;
        }
    }

    /// <summary>The choice bubble closes and the control shows add again.</summary>
    public void Cancel() => CloseBubble(toAdd: true);

    public void CloseBubble(bool toAdd)
    {
        bubble.GameObject.SetActive(false);
        if (toAdd && shownBtn) ShowBtn(BtnType.Add);
    }

    public void PressedBubbleBtnYou() => Choose(() => script.AddPlayer(id));

    public void PressedBubbleBtnBot() => Choose(() => script.AddBot(id));

    private void Choose(Action add)
    {
        HelperBlackjack.Self?.PlaySound(HelperBlackjack.Sounds.Click);
        bubble.GameObject.SetActive(false);
        script.SetOverlay(false, id);
        add();
    }

    protected override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        shown = shownBtn ? Math.Min(1f, shown + dt / DURATION_SHOW) : Math.Max(0f, shown - dt / DURATION_HIDE);
        float s = shownBtn
            ? Engine.Tweening.Easing.Evaluate(Engine.Tweening.Ease.OutBack, shown)
            : Engine.Tweening.Easing.Evaluate(Engine.Tweening.Ease.InBack, shown);
        content.LocalScale = new System.Numerics.Vector3(Math.Max(0f, s), Math.Max(0f, s), 1f);
        if (!shownBtn && shown <= 0f && content.GameObject.ActiveSelf) content.GameObject.SetActive(false);
    }
}
