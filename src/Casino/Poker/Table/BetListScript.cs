using Engine;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>
/// The bet picker: a vertical list of amounts in big-blind steps (the largest on top), the chosen row at the
/// selector, and an all-in button. The first opening of a turn starts at the smallest amount and glides to the
/// middle one; a second press of the Bet or Raise button confirms the chosen amount.
/// </summary>
public class BetListScript : Behaviour
{
    public const int MAX_ITEMS = 50;
    public static readonly float DURATION_LIST_SHOW = 0.25f, DURATION_LIST_HIDE = 0.1f, DURATION_CENTER_ITEM = 0.25f;

    /// <summary>The wait after the show before the first opening glides to the middle row.</summary>
    public const float DELAY_INTRO = 0.2f;

    /// <summary>The picker's disabled time after an opening or a closing.</summary>
    public const float DISABLED_TIME = 0.25f;

    public GameControllerPoker? game;
    public SoundsScript? sounds;

    /// <summary>Row id j holds amount <c>values[j]</c>: row 0 (top) the largest.</summary>
    public long[] values = [];
    public int selectedItem;
    public bool firstOpen = true;
    public bool stopCenterFlag, disabledFlag, entered, openBetListFlag, centerItemActiveFlag, dragFlag;

    /// <summary>A released list coasts while it moves this fast (rows per second), then snaps to the nearest row.</summary>
    public const float VELOCITY_LIMIT = 500f / 66f;
    /// <summary>The share of its speed a coasting list keeps after one second.</summary>
    public const float DECELERATION_RATE = 0.135f;
    /// <summary>How far past its first and last row the list can be pulled, in rows.</summary>
    public const float MOVE_MARGIN = 1f / 3f;

    /// <summary>The list's speed while dragged and coasting, in rows per second.</summary>
    public float velocity;
    private bool m_inertia, m_releasing;

    /// <summary>The content is shown (or opening).</summary>
    public bool shown;

    /// <summary>Where the list stands, in rows: the row index at the selector (fractions while it glides).</summary>
    public float scroll;

    private float m_disabledLeft, m_introLeft, m_glideFrom, m_glideTo, m_glideTime, m_glideDuration, m_settleLeft;
    private bool m_gliding, m_intro, m_introPending;

    /// <summary>
    /// The amounts the picker offers, smallest first: from the smallest bet or raise in big-blind steps to the
    /// maximum as the last; one amount when the maximum is short of a raise; the step widens to keep at most 50.
    /// Empty when the maximum is 0 or less.
    /// </summary>
    public static long[] Amounts(long bigBlind, long highest, long bet, long max)
    {
        if (max <= 0 || bigBlind <= 0)
        {
            Debug.Log("ERROR");
            return [];
        }
        long toCall = highest - bet;
        long min = PlayersControllerScript.GetMinBetRaiseValue(toCall, bigBlind);
        if (max < bigBlind || max < toCall + bigBlind) min = max;
        long diff = max - min;
        bool extra = diff > 0 && diff % bigBlind != 0;
        long step = bigBlind;
        long n = diff / step + 1 + (extra ? 1 : 0);
        for (long k = 2; n > MAX_ITEMS; k++)
        {
            step = k * bigBlind;
            n = diff / step + 1 + (extra ? 1 : 0);
        }
        var amounts = new long[n];
        for (int i = 0; i < n - 1; i++) amounts[i] = min + i * step;
        amounts[n - 1] = max;
        return amounts;
    }

    /// <summary>The middle row a first opening glides to.</summary>
    public static int MiddleRow(int n) => n / 2 - (n % 2 == 0 && n > 1 ? 1 : 0);

    public bool IsBetListShown() => shown;

    public long SelectedValue => selectedItem >= 0 && selectedItem < values.Length ? values[selectedItem] : 0;

    public void Init()
    {
        firstOpen = true;
        shown = false;
        values = [];
    }

    public void SetFirstOpen() => firstOpen = true;

    /// <summary>The Bet or Raise button: opens the picker, or confirms its amount when open.</summary>
    public void PressedBtnBet(long bigBlindValue, long maxBetBeforePlayer, long playersActualBet, long maxBetRaiseValue)
    {
        if (disabledFlag) return;
        if (shown) ConfirmBet();
        else OpenBetList(bigBlindValue, maxBetBeforePlayer, playersActualBet, maxBetRaiseValue);
    }

    public void OpenBetList(long bigBlindValue, long maxBetBeforePlayer, long playersActualBet, long maxBetRaiseValue)
    {
        Disable();
        CreateItems(bigBlindValue, maxBetBeforePlayer, playersActualBet, maxBetRaiseValue);
        game?.SetGameControlsBetRaiseText(PokerDefs.ID_GAME_CONTROLS_DIRECT_TEXT_CONFIRM);
    }

    public void CreateItems(long bigBlindValue, long maxBetBeforePlayer, long playersActualBet, long maxBetRaiseValue)
    {
        stopCenterFlag = true;
        m_gliding = false;
        var amounts = Amounts(bigBlindValue, maxBetBeforePlayer, playersActualBet, maxBetRaiseValue);
        if (amounts.Length == 0)
        {
            stopCenterFlag = false;
            values = [];
            return;
        }
        values = [.. amounts.Reverse()];
        if (firstOpen || selectedItem >= values.Length) selectedItem = values.Length - 1;
        scroll = selectedItem;
        Show();
    }

    public void Show()
    {
        openBetListFlag = true;
        shown = true;
        sounds?.PlaySoundDialogOpen();
        m_introLeft = DURATION_LIST_SHOW + DELAY_INTRO;
        m_introPending = true;
    }

    /// <summary>Closes the picker; ignored while it opens or moves.</summary>
    public void Hide()
    {
        if (!shown || entered || stopCenterFlag) return;
        Close();
    }

    /// <summary>Closes the picker whatever it is doing: the user's turn is over.</summary>
    public void Close()
    {
        if (!shown) return;
        entered = false;
        stopCenterFlag = true;
        openBetListFlag = false;
        m_introPending = false;
        m_gliding = false;
        centerItemActiveFlag = false;
        Disable();
        game?.SetGameControlsBetRaiseText(-1);
        sounds?.PlaySoundDialogClose();
        shown = false;
    }

    /// <summary>The chosen amount goes to the table; ignored while the list moves.</summary>
    public void ConfirmBet()
    {
        if (entered || stopCenterFlag || !shown) return;
        game?.ConfirmBet(SelectedValue);
        Hide();
    }

    public void PressedBtnAllIn()
    {
        if (entered || stopCenterFlag || !shown) return;
        game?.MakeActionAllIn();
    }

    public void PressedBetListOverlay()
    {
        if (shown) Hide();
    }

    /// <summary>A tapped row glides to the selector and becomes the chosen amount.</summary>
    public void SetPressed(int row)
    {
        if (disabledFlag || !shown || dragFlag || m_releasing || row < 0 || row >= values.Length) return;
        sounds?.PlaySoundClick();
        m_introPending = false;
        selectedItem = row;
        CenterItem(false);
    }

    /// <summary>A wheel notch or a drag by whole rows: the neighbouring row (up is a larger amount) is chosen.</summary>
    public void Scroll(int rows)
    {
        if (disabledFlag || !shown || values.Length == 0 || rows == 0) return;
        SetPressed(Math.Clamp(selectedItem - rows, 0, values.Length - 1));
    }

    /// <summary>A press or drag start on the list: a running glide stops and the list follows the pointer.</summary>
    public void EnterScrollView()
    {
        if (disabledFlag || !shown || m_gliding && m_intro) return;
        centerItemActiveFlag = false;
        if (entered && dragFlag) return;
        entered = dragFlag = stopCenterFlag = true;
        m_gliding = m_releasing = false;
        m_introPending = false;
        velocity = 0f;
        m_inertia = true;
    }

    /// <summary>The pointer moved the list by <paramref name="rows"/> (up is towards the smaller amounts' rows) over <paramref name="dt"/>.</summary>
    public void DragScrollView(float rows, float dt)
    {
        if (!dragFlag || values.Length == 0) return;
        scroll = Math.Clamp(scroll + rows, -MOVE_MARGIN, values.Length - 1 + MOVE_MARGIN);
        if (dt > 0f) velocity = m_inertia ? 0.5f * velocity + 0.5f * (rows / dt) : 0f;
    }

    /// <summary>The pointer let go: the list coasts with its speed, slowing down, and then snaps to the nearest row.</summary>
    public void ReleaseScrollView()
    {
        if (disabledFlag || !shown || !dragFlag) return;
        centerItemActiveFlag = false;
        dragFlag = false;
        m_releasing = true;
    }

    /// <summary>A frame of the release: coasting while fast, stopped at the move limits, then the snap.</summary>
    private void StepRelease(float dt)
    {
        float low = -MOVE_MARGIN, high = values.Length - 1 + MOVE_MARGIN;
        bool reselect = scroll <= low || scroll >= high;
        if (reselect && MathF.Abs(velocity) >= VELOCITY_LIMIT) velocity = 0f;
        if (m_inertia && MathF.Abs(velocity) >= VELOCITY_LIMIT)
        {
            scroll += velocity * dt;
            velocity *= MathF.Pow(DECELERATION_RATE, dt);
            if (scroll <= low || scroll >= high)
            {
                scroll = Math.Clamp(scroll, low, high);
                velocity = 0f;
            }
            return;
        }
        m_releasing = false;
        m_inertia = false;
        velocity = 0f;
        if (values.Length == 0) return;
        int nearest = NearestRow(scroll, values.Length);
        if (nearest != selectedItem || MathF.Abs(scroll - nearest) > 0.0005f || reselect)
        {
            selectedItem = nearest;
            CenterItem(false);
        }
        else entered = stopCenterFlag = false;
    }

    /// <summary>The row nearest the selector with the list at <paramref name="scroll"/>: the first of two equally near.</summary>
    public static int NearestRow(float scroll, int count) => Math.Clamp((int)MathF.Ceiling(scroll - 0.5f), 0, Math.Max(0, count - 1));

    /// <summary>The glide to a row: longer for more rows, at most 0.5 s.</summary>
    public float GetScrollDuration(int target)
    {
        int k = Math.Abs(target - NearestRow(scroll, values.Length));
        float d = k < 2 ? DURATION_CENTER_ITEM * k : DURATION_CENTER_ITEM * 0.625f * k;
        return MathF.Min(d, 2f * DURATION_CENTER_ITEM);
    }

    public void CenterItem(bool intro)
    {
        entered = true;
        stopCenterFlag = true;
        centerItemActiveFlag = true;
        m_intro = intro;
        m_glideFrom = scroll;
        m_glideTo = selectedItem;
        m_glideTime = 0f;
        m_glideDuration = GetScrollDuration(selectedItem);
        m_gliding = true;
    }

    protected void Disable()
    {
        disabledFlag = true;
        m_disabledLeft = DISABLED_TIME;
    }

    protected override void Update() => Tick(Time.DeltaTime);

    /// <summary>A frame of the picker's timers and glide.</summary>
    public void Tick(float dt)
    {
        if (disabledFlag && (m_disabledLeft -= dt) <= 0f) disabledFlag = false;
        if (m_introPending && (m_introLeft -= dt) <= 0f)
        {
            m_introPending = false;
            if (firstOpen && values.Length > 0)
            {
                firstOpen = false;
                selectedItem = MiddleRow(values.Length);
                CenterItem(true);
            }
            else stopCenterFlag = false;
            openBetListFlag = false;
        }
        if (m_releasing) StepRelease(dt);
        else if (m_gliding)
        {
            m_glideTime += dt;
            float t = m_glideDuration <= 0f ? 1f : MathF.Min(1f, m_glideTime / m_glideDuration);
            float e = m_intro ? 1f - MathF.Pow(1f - t, 3f) : EaseOutBack(t);
            scroll = m_glideFrom + (m_glideTo - m_glideFrom) * e;
            if (t >= 1f)
            {
                scroll = m_glideTo;
                m_gliding = false;
                m_settleLeft = 0.1f;
            }
        }
        else if (m_settleLeft > 0f && (m_settleLeft -= dt) <= 0f)
        {
            entered = false;
            stopCenterFlag = false;
            centerItemActiveFlag = false;
        }
    }

    private static float EaseOutBack(float t)
    {
        const float c1 = 1.70158f, c3 = c1 + 1f;
        return 1f + c3 * MathF.Pow(t - 1f, 3f) + c1 * MathF.Pow(t - 1f, 2f);
    }
}
