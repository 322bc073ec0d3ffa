using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino.Scenes;

/// <summary>
/// Draws the user's controls from the controller's fields: the direct buttons and the toggles sliding in and out at
/// the bottom right, the call dialog over the call button, the bet picker's rows around its selector, the lobby
/// button's fade; and reads the back key.
/// </summary>
public class PokerControlsView : Behaviour
{
    public const float RowHeight = 66f, SlideOffset = 150f;

    /// <summary>Text keys of the direct buttons by text id, and of the toggles.</summary>
    public static readonly string[] DirectKeys = ["poker_btn_fold", "poker_btn_check", "poker_btn_call", "poker_btn_bet", "poker_btn_raise", "poker_btn_confirm"];
    public static readonly string[] IndirectKeys = ["poker_pre_check_fold", "poker_pre_check", "poker_pre_call_any"];

    public GameControllerPoker game = null!;
    public BetListScript picker = null!;
    public RectTransform direct = null!, indirect = null!;
    public CanvasGroup directGroup = null!, indirectGroup = null!;
    public Text[] directTexts = [];
    public CanvasGroup betRaiseGroup = null!;
    public GameObject[] indirectMarks = [];
    public RectTransform callDialog = null!;
    public CanvasGroup callDialogGroup = null!;
    public Text callDialogText = null!;
    public GameObject pickerRoot = null!;
    public CanvasGroup pickerGroup = null!;
    public Button[] rows = [];
    public Text[] rowTexts = [];
    public Vector2 directShown, indirectShown;
    public CanvasGroup tableInfo = null!;
    public Text tableInfoSB = null!, tableInfoBB = null!;

    private float m_direct, m_indirect, m_dialog, m_picker;

    protected override void Update()
    {
        // An open emoji list takes the back key for itself.
        if (Input.GetKeyDown(KeyCode.Escape) && !(game.emojiList is { } emojis && (emojis.IsOpen || emojis.backKeyFrame == Time.FrameCount)))
        {
            if (game.scriptHandRankings is { } rankings && rankings.IsHandRankingsShown()) rankings.PressedHandRankingsOverlay();
            else if (picker.IsBetListShown()) picker.PressedBetListOverlay();
            else game.PressedBtnLobby();
        }
        // A tap during the draw cuts its dialog's countdown short.
        if (Input.GetMouseButtonDown(0)) game.OnTap(game.dialogs != null && game.dialogs.IsDialogInitialDrawStartActive());
        float wheel = Input.MouseScrollDelta;
        if (wheel != 0f && picker.IsBetListShown()) picker.Scroll(wheel > 0f ? 1 : -1);
    }

    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        game.UpdateBtnLobby(dt);
        tableInfo.Alpha = Toward(tableInfo.Alpha, game.tableInfoShown, dt, PokerDefs.DURATION_DIALOG_SHOW, PokerDefs.DURATION_DIALOG_HIDE);
        tableInfoSB.Value = game.tableInfoSBValue;
        tableInfoBB.Value = game.tableInfoBBValue;
        m_direct = Toward(m_direct, game.gameControlsDirectShown, dt, PokerDefs.DURATION_GAME_CONTROLS_SHOW, PokerDefs.DURATION_GAME_CONTROLS_HIDE);
        m_indirect = Toward(m_indirect, game.gameControlsIndirectShown && !game.gameControlsDirectShown, dt, PokerDefs.DURATION_GAME_CONTROLS_SHOW, PokerDefs.DURATION_GAME_CONTROLS_HIDE);
        m_dialog = Toward(m_dialog, game.callDialogShown, dt, PokerDefs.DURATION_DIALOG_SHOW, PokerDefs.DURATION_DIALOG_HIDE);
        m_picker = Toward(m_picker, picker.IsBetListShown(), dt, BetListScript.DURATION_LIST_SHOW, BetListScript.DURATION_LIST_HIDE);
        Place(direct, directGroup, directShown, m_direct);
        Place(indirect, indirectGroup, indirectShown, m_indirect);
        // The tutorial hand holds the toggles back until its last bet.
        if (The.PlayerManager.PokerData.tutorial && game.tutorial is { controlsHeldBack: true })
        {
            indirectGroup.Alpha = 0f;
            indirectGroup.Interactable = false;
        }
        else indirectGroup.Interactable = true;
        for (int i = 0; i < directTexts.Length; i++)
            directTexts[i].Value = Localization.Get(DirectKeys[Math.Clamp(game.scriptGameControlDirectBtn[i].TextId, 0, DirectKeys.Length - 1)]) ?? "";
        betRaiseGroup.Alpha = game.scriptGameControlDirectBtn[2].Alpha;
        for (int i = 0; i < indirectMarks.Length; i++) indirectMarks[i].SetActive(game.scriptGameControlIndirectBtn[i].IsSetSelected);

        callDialog.GameObject.SetActive(m_dialog > 0f);
        callDialogGroup.Alpha = m_dialog;
        callDialog.LocalScale = new Vector3(0.95f + 0.05f * m_dialog, Ease(m_dialog), 1f);
        Format.ShowMoney(callDialogText, game.callDialogValue, "+");

        pickerRoot.SetActive(m_picker > 0f);
        pickerGroup.Alpha = m_picker;
        ((RectTransform)pickerRoot.Transform).LocalScale = new Vector3(1f, Ease(m_picker), 1f);
        var values = picker.values;
        for (int k = 0; k < rows.Length; k++)
        {
            // The rows near the selector, nearest in the middle slot; each row is drawn where the list stands.
            int j = (int)MathF.Round(picker.scroll) + k - rows.Length / 2;
            bool live = j >= 0 && j < values.Length;
            rows[k].GameObject.SetActive(live);
            if (!live) continue;
            float y = (picker.scroll - j) * RowHeight;
            ((RectTransform)rows[k].Transform).AnchoredPosition = new Vector2(0f, y);
            rowTexts[k].Value = "+" + Format.GetMoney(values[j]);
            rowTexts[k].Color = j == picker.selectedItem ? Vornak.Casino.Art.Palette.GoldLight : Vornak.Casino.Art.Palette.Ivory;
            rows[k].GetComponent<CanvasGroup>()!.Alpha = values.Length < 2 ? 1f : RowAlpha(y, RowHeight);
        }
    }

    /// <summary>A picker row's fade by its distance from the selector: gone at five row gaps.</summary>
    public static float RowAlpha(float y, float rowGap) => Math.Clamp(1f - MathF.Abs(y) / (5f * rowGap), 0f, 1f);

    /// <summary>The row index the slot <paramref name="k"/> shows now.</summary>
    public int RowOfSlot(int k) => (int)MathF.Round(picker.scroll) + k - rows.Length / 2;

    private static float Toward(float value, bool on, float dt, float show, float hide)
        => on ? MathF.Min(1f, value + dt / show) : MathF.Max(0f, value - dt / hide);

    private static float Ease(float t) => 1f - MathF.Pow(1f - t, 3f);

    private static void Place(RectTransform group, CanvasGroup fade, Vector2 shown, float t)
    {
        group.GameObject.SetActive(t > 0f);
        fade.Alpha = t;
        group.AnchoredPosition = shown + new Vector2(0f, -SlideOffset * (1f - Ease(t)));
    }
}

/// <summary>The bet picker's list follows a drag: the pointer's move in rows, the press and the release.</summary>
public class BetListDragRelay : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public BetListScript picker = null!;
    private Canvas? m_canvas;

    public void OnBeginDrag(PointerEventData eventData) => picker.EnterScrollView();

    public void OnDrag(PointerEventData eventData)
    {
        m_canvas ??= GetComponentInParent<Canvas>();
        float scale = m_canvas is { ScaleFactor: > 0f } c ? c.ScaleFactor : 1f;
        picker.DragScrollView(eventData.Delta.Y / (PokerControlsView.RowHeight * scale), Time.DeltaTime);
    }

    public void OnEndDrag(PointerEventData eventData) => picker.ReleaseScrollView();
}
