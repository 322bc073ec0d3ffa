using Engine;
using Engine.UI;
using GameStates = Vornak.Casino.BlackjackController.GameStates;

namespace Vornak.Casino;

/// <summary>
/// The strip along the bottom of the table. While betting: the chips (a click chooses the chip the next click on a
/// bet field places; chips above the table money are greyed), clear and ready. During the user's turn: hit, stand,
/// double down and split, each pressable only when the waiting hand may make that move.
/// </summary>
public sealed class BottomBarBlackjack : Behaviour
{
    public const float ALPHA_BTN_ACTIVE = 1f, ALPHA_BTN_INACTIVE = 0.6f;

    public BlackjackController controller = null!;
    public GameObject betButtons = null!;
    public GameObject gameplayButtons = null!;
    public Button[] chips = [];
    public long[] chipValues = [];
    public Button buttonClearBet = null!, buttonPlayerReady = null!;
    public Button buttonHit = null!, buttonStand = null!, buttonDoubleDown = null!, buttonSplit = null!;

    /// <summary>The chip the next click on a bet field places.</summary>
    public long selectedChip;

    private BlackjackTable? Table => controller.Table;
    private string[] faces = [], greyFaces = [];

    protected override void Start()
    {
        faces = new string[chips.Length];
        greyFaces = new string[chips.Length];
        for (int i = 0; i < chips.Length; i++)
        {
            faces[i] = BlackjackTableScreen.ChipSprite(chipValues[i]);
            greyFaces[i] = "Grey-" + faces[i];
        }
        for (int i = 0; i < chips.Length; i++)
        {
            long value = chipValues[i];
            chips[i].OnClick.AddListener(() => PressedChip(value));
        }
        if (chipValues.Length > 0) selectedChip = chipValues[Math.Min(4, chipValues.Length - 1)];
        buttonClearBet.OnClick.AddListener(ClearBet);
        buttonPlayerReady.OnClick.AddListener(() => PlayerReady(false));
        buttonHit.OnClick.AddListener(() => Act(BlackjackMove.Hit));
        buttonStand.OnClick.AddListener(() => Act(BlackjackMove.Stand));
        buttonDoubleDown.OnClick.AddListener(() => Act(BlackjackMove.DoubleDown));
        buttonSplit.OnClick.AddListener(() => Act(BlackjackMove.Split));
    }

    /// <summary>The bar's button of a chip value, if the bar has one.</summary>
    public Button? ChipButton(long value)
    {
        for (int i = 0; i < chips.Length; i++)
            if (chipValues[i] == value) return chips[i];
        return null;
    }

    /// <summary>A chip of the bar: it becomes the chip the next click on a field places; in the tutorial it goes to the tutorial.</summary>
    public void PressedChip(long value)
    {
        if (TutorialBlackjack.Self is { Active: true } tutorial)
        {
            tutorial.ChipPressed(value);
            return;
        }
        selectedChip = value;
        HelperBlackjack.Self?.PlaySound(HelperBlackjack.Sounds.Click);
    }

    /// <summary>Every chip of the selected you seat's field back to the table money.</summary>
    public void ClearBet()
    {
        var table = Table;
        if (table == null || table.GameState != GameStates.Betting) return;
        for (int i = 0; i < BlackjackRules.Seats; i++)
            if (table.Players[i].IsYou && i == table.activePlayerId) table.Players[i].LeftField.RemoveAllChips();
    }

    /// <summary>Every you seat has its bet: the round is dealt. In the tutorial only its own step presses it.</summary>
    public void PlayerReady(bool force)
    {
        if (!force && TutorialBlackjack.Self is { Active: true } tutorial)
        {
            tutorial.PlayerReady();
            return;
        }
        var table = Table;
        if (table == null || !CanBeReady(table)) return;
        HelperBlackjack.Self?.PlaySound(HelperBlackjack.Sounds.Click);
        table.Ready();
    }

    /// <summary>A play button: an open help bubble is answered no first (a split closes it, its question answered).</summary>
    private void Act(BlackjackMove move)
    {
        var table = Table;
        if (table?.AwaitingHand == null) return;
        if (move == BlackjackMove.DoubleDown && TutorialBlackjack.Self is { Active: true } tutorial)
        {
            tutorial.DoubleDown();
            return;
        }
        var helper = HelperBlackjack.Self;
        if (move == BlackjackMove.Split) helper?.DropActiveBubble();
        else helper?.CloseActiveBubble();
        if (table.Act(move)) helper?.PlaySound(move == BlackjackMove.Split ? HelperBlackjack.Sounds.Split : HelperBlackjack.Sounds.Click);
    }

    private static bool CanBeReady(BlackjackTable table)
    {
        if (table.GameState != GameStates.Betting) return false;
        bool any = false;
        for (int i = 0; i < BlackjackRules.Seats; i++)
        {
            var seat = table.Players[i];
            if (!seat.IsYou || !table.InRound(seat)) continue;
            any = true;
            if (seat.LeftField.Bet < 1) return false;
        }
        return any;
    }

    protected override void Update()
    {
        var table = Table;
        if (table == null) return;
        bool betting = table.GameState == GameStates.Betting;
        var hand = table.AwaitingHand;
        betButtons.SetActive(betting);
        gameplayButtons.SetActive(!betting);
        for (int i = 0; i < chips.Length; i++)
        {
            bool usable = betting && chipValues[i] <= table.Data.money
                && (TutorialBlackjack.Self is not { Active: true } t || chipValues[i] == t.chipValue);
            chips[i].Interactable = usable;
            if (chips[i].TargetGraphic is Image face) face.Sprite = SpriteAtlas.GetSprite(usable ? faces[i] : greyFaces[i]);
            chips[i].Transform.LocalScale = chipValues[i] == selectedChip ? new System.Numerics.Vector3(1.18f, 1.18f, 1f) : System.Numerics.Vector3.One;
        }
        SetPressable(buttonClearBet, betting && table.activePlayerId >= 0 && table.Players[table.activePlayerId].LeftField.Bet > 0);
        SetPressable(buttonPlayerReady, CanBeReady(table));
        SetPressable(buttonHit, hand != null);
        SetPressable(buttonStand, hand != null);
        SetPressable(buttonDoubleDown, hand != null && hand.CanDoubleDown);
        SetPressable(buttonSplit, hand != null && hand.Seat.CanSplit);
    }

    private static void SetPressable(Button button, bool on)
    {
        button.Interactable = on;
        var group = button.GameObject.GetComponent<CanvasGroup>();
        if (group != null) group.Alpha = on ? ALPHA_BTN_ACTIVE : ALPHA_BTN_INACTIVE;
    }
}
