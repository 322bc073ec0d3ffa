using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Vornak.Casino.Roulette;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino;

/// <summary>
/// Free chips: every 60 s of table time the total grows by 10000 (the countdown is saved, so it goes on
/// after a restart), and a player left with too few chips gets the out-of-chips state, in which the menu
/// opens by itself and Play or Close grants 20000 chips and a new table. Also the play button's usable
/// state and the two countdown displays.
/// </summary>
public partial class MenuController
{
    public const float FADE_PLAY = 0.25f;

    public CanvasGroup[] m_nextRewardIn = Array.Empty<CanvasGroup>();
    public Text[] m_nextRewardInValue = Array.Empty<Text>();
    public ClockAnimation[] m_nextRewardInDial = Array.Empty<ClockAnimation>();
    public Text? m_total, m_totalStrategies;
    public Transform? m_totalContent, m_totalContentStrategies;
    public bool m_enabledNextRewardCountdown;

    private static long SmallestChip => Chips.CHIP_VALUE[Chips.CHIP_MIN_ID];
    private static long TutorialChip => Chips.CHIP_VALUE[Chips.CHIP_TUTORIAL_ID];
    private static float RewardDelay => MainDefs.NEXT_REWARD_DELAY_IN_SECONDS;

    /// <summary>The player can play with 10 chips or more, a bet on the table, or in the out-of-chips state.</summary>
    public static bool CanPlay() => Pm.Data.total >= SmallestChip || Pm.RouletteData.bet > 0 || IsOutOfChips;

    // ---- entering the state and opening the menu -----------------------------------------------

    /// <summary>The out-of-chips state; the menu opens after <paramref name="delay"/> unless the tutorial runs, the wheel spins or a strategy ends.</summary>
    public void OutOfChips(float delay)
    {
        IsOutOfChips = true;
        m_InterruptionDisabled = true;
        if (Pm.RouletteData.tutorial || Spinning || RouletteController.strategyEndFlag) return;
        ShowInvisibleShadow();
        Pm.Data.nextRewardCountdown = 0f;
        Pm.SaveData();
        SetPlayBtn();
        CancelInvoke(nameof(OpenMenu));
        Invoke(nameof(OpenMenu), delay);
    }

    /// <summary>The menu opens at the end of the tutorial.</summary>
    public void OpenMenuWithDelay(float delay)
    {
        m_InterruptionDisabled = true;
        if (Pm.RouletteData.tutorial || Spinning || RouletteController.strategyEndFlag) return;
        ShowInvisibleShadow();
        CancelInvoke(nameof(OpenMenu));
        Invoke(nameof(OpenMenu), delay);
        // The countdown runs from the menu's opening, so its display already shows there.
        CancelInvoke(nameof(EnableNextRewardCountdownNow));
        Invoke(nameof(EnableNextRewardCountdownNow), delay);
    }

    public void EnableNextRewardCountdownNow() => EnableNextRewardCountdown(0f);

    public void OpenMenu() => m_OpenMenu.Start(this, OpenMain(false));

    /// <summary>Inside Play and Close in the out-of-chips state: 20000 chips, announced and punched; the countdown starts afresh.</summary>
    private void GrantOutOfChipsReward()
    {
        Pm.Data.total += 2 * MainDefs.NEXT_REWARD_CHIPS;
        // The all-in chip that the last few chips left selected would stake the whole fresh start in one
        // tap: the selection moves to the highest chip the new total covers.
        var rd = Pm.RouletteData;
        if (rd.selectedChipId == Chips.CHIP_ALLIN_ID)
            rd.selectedChipId = Math.Max(Chips.CHIP_FIRST_ID, RouletteController.HighestAffordableChip(Pm.Data.total));
        Pm.SaveData();
        OnRewardAdded?.Invoke();
        PunchTotal();
        Pm.Data.nextRewardCountdown = RewardDelay;
        SetNextReward();
    }

    // ---- the countdown ---------------------------------------------------------------------

    private void InitNextReward()
    {
        foreach (var display in m_nextRewardIn) if (display != null) display.Alpha = 0f;
        SetNextReward();
        if (!Pm.RouletteData.tutorial) EnableNextRewardCountdown(1f);
        SetPlayBtn();
    }

    /// <summary>
    /// A player who comes back below the smallest chip with the countdown run out (saved so by the
    /// out-of-chips state before its reward was taken) gets that state again, so the menu can close; any
    /// other run-out countdown starts again at 60 s.
    /// </summary>
    private void CheckNextRewardAtStart()
    {
        if (Pm.Data.nextRewardCountdown > 0f) return;
        if (Pm.Data.total + Pm.RouletteData.bet < SmallestChip && !Pm.RouletteData.tutorial)
        {
            CancelInvoke(nameof(OutOfChipsAtStart));
            Invoke(nameof(OutOfChipsAtStart), 1f);
        }
        else Pm.Data.nextRewardCountdown = RewardDelay;
    }

    public void OutOfChipsAtStart()
    {
        if (Pm.Data.total + Pm.RouletteData.bet < SmallestChip) OutOfChips(0.5f);
        else if (Pm.Data.nextRewardCountdown <= 0f) Pm.Data.nextRewardCountdown = RewardDelay;
    }

    /// <summary>Switches the countdown on after <paramref name="delay"/>; nothing when it runs.</summary>
    public void EnableNextRewardCountdown(float delay)
    {
        if (m_enabledNextRewardCountdown) return;
        FadeNextRewardDisplays(1f, 0f);
        CancelInvoke(nameof(EnableNextRewardCountdownWithDelay));
        Invoke(nameof(EnableNextRewardCountdownWithDelay), delay);
    }

    /// <summary>The table controller's idle state: on after 1 s.</summary>
    public void EnableNextRewardCountdown(bool enable)
    {
        if (enable) EnableNextRewardCountdown(1f);
    }

    public void EnableNextRewardCountdownWithDelay() => m_enabledNextRewardCountdown = true;

    /// <summary>Play and Close switch the countdown off and on again 0.25 s later.</summary>
    private void RestartNextRewardCountdown()
    {
        m_enabledNextRewardCountdown = false;
        EnableNextRewardCountdown(0.25f);
    }

    private void UpdateNextReward()
    {
        var data = Pm.Data;
        // No countdown may rest at 0 outside the out-of-chips state: it could never run again.
        if (!IsOutOfChips && data.nextRewardCountdown <= 0f) data.nextRewardCountdown = RewardDelay;
        if (Paused && data.total + Pm.RouletteData.bet > SmallestChip) return;
        if (!m_enabledNextRewardCountdown || data.nextRewardCountdown <= 0f) return;
        int before = (int)data.nextRewardCountdown;
        data.nextRewardCountdown -= Time.DeltaTime;
        if (data.nextRewardCountdown > 0f)
        {
            if ((int)data.nextRewardCountdown != before) SetNextReward();
            return;
        }
        data.nextRewardCountdown = RewardDelay;
        if (!IsOutOfChips) data.total += MainDefs.NEXT_REWARD_CHIPS;
        Pm.SaveData();
        OnRewardAdded?.Invoke();
        SetNextReward();
        SetPlayBtn();
        PunchTotal();
        if (!Spinning) PlaySound("PlaySoundSpecialOffer");
    }

    /// <summary>Display 0 shows the time left; the others the same while the player is below the smallest chip, else "0:00". Each dial ticks.</summary>
    public void SetNextReward()
    {
        float left = Pm.Data.nextRewardCountdown + 0.25f;
        for (int i = 0; i < m_nextRewardInValue.Length; i++)
        {
            var text = m_nextRewardInValue[i];
            if (text == null) continue;
            Format.ShowTime(text, i == 0 || Pm.Data.total < SmallestChip ? left : 0f);
        }
        foreach (var dial in m_nextRewardInDial) dial?.NextStep();
    }

    // ---- the play button -------------------------------------------------------------------

    public void SetPlayBtn()
    {
        if (CanPlay())
        {
            if (IsOutOfChips) FadeNextRewardDisplays(0f, 0f);
            else if (m_enabledNextRewardCountdown) FadeNextRewardDisplays(1f, 0f);
            FadeButton(m_btnPlay, 1f, true, null);
            FadeButton(m_btnPlayInactive, 0f, false, m_PlayInactiveOff);
        }
        else
        {
            if (m_enabledNextRewardCountdown) FadeNextRewardDisplays(0f, 1f);
            FadeButton(m_btnPlay, 0f, false, null);
            FadeButton(m_btnPlayInactive, 1f, true, null);
        }
    }

    // The inactive play button goes off once faded out: made once, since every reward fades it.
    private readonly Action m_PlayInactiveOff;

    private static void FadeButton(Button? button, float alpha, bool interactable, Action? offAtEnd)
    {
        if (button == null) return;
        button.Interactable = interactable;
        var group = button.GetComponent<CanvasGroup>();
        if (group == null) return;
        if (alpha > 0f && !button.GameObject.ActiveSelf)
        {
            group.Alpha = 0f;
            button.GameObject.SetActive(true);
        }
        Fade(group, alpha, FADE_PLAY, offAtEnd);
    }

    private void FadeNextRewardDisplays(float first, float second)
    {
        if (m_nextRewardIn.Length > 0 && m_nextRewardIn[0] != null) Fade(m_nextRewardIn[0], first, FADE_PLAY);
        if (m_nextRewardIn.Length > 1 && m_nextRewardIn[1] != null) Fade(m_nextRewardIn[1], second, FADE_PLAY);
    }

    // ---- the total in the top bar -------------------------------------------------------------

    public void SetMainTotal(long value)
    {
        if (m_total != null) m_total.Value = Format.GetMoney(value);
        if (m_totalStrategies != null && m_totalStrategies.IsActiveAndEnabled && m_total != null) m_totalStrategies.Value = m_total.Value;
    }

    public void PunchTotal()
    {
        Punch(m_totalContent);
        if (m_totalContentStrategies != null && m_totalContentStrategies.GameObject.ActiveInHierarchy) Punch(m_totalContentStrategies);
    }

    private static void Punch(Transform? t)
    {
        if (t == null) return;
        Tweens.CancelByTarget(t, complete: true);
        t.PunchScale(new Vector3(0.05f, 0.05f, 0f), 1f, vibrato: 0, elasticity: 1f);
    }
}
