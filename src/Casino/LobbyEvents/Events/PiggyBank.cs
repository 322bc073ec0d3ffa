using System.Collections;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The piggy bank's pop-up: its balance counts toward the saved balance in thirty quick steps. Nothing fills
/// or breaks the bank yet.
/// </summary>
public class PiggyBank : EventPopup
{
    public const int STEPS = 30;
    public const float STEP_SECONDS = 0.01f;

    public Button? m_btnBreak;
    public Text? m_reward;
    public Transform? m_rewardChipIcon;
    public bool m_active, m_claimed;
    /// <summary>The balance the text counts toward.</summary>
    public long m_piggyBankValue;
    public bool m_waitingForInternetConnection;
    public float m_internetConnectionDelayCounter;

    private static readonly WaitForSeconds s_step = new(STEP_SECONDS);

    public override TopBar.TopBarItem Item => TopBar.TopBarItem.PiggyBank;

    /// <summary>
    /// The count's step: a thirtieth of (old − new), toward zero; one chip when counting down less than thirty,
    /// and −1 when counting up less than thirty. Each step subtracts it.
    /// </summary>
    public static long Step(long oldValue, long newValue)
    {
        long step = (oldValue - newValue) / STEPS;
        if (newValue < oldValue && oldValue - newValue < STEPS) step = 1;
        if (newValue > oldValue && newValue - oldValue < STEPS) step = -1;
        return step;
    }

    /// <summary>Counts the balance text toward the saved balance; a count already running runs to its own end.</summary>
    public void SetRewardText()
    {
        long oldValue = m_piggyBankValue, newValue = The.PlayerManager.Data.piggyBankBalance;
        if (oldValue == newValue) return;
        m_piggyBankValue = newValue;
        StartCoroutine(Count(oldValue, newValue));
    }

    private IEnumerator Count(long oldValue, long newValue)
    {
        bool down = newValue < oldValue;
        long step = Step(oldValue, newValue), temp = oldValue;
        for (int i = 0; i < STEPS; i++)
        {
            temp -= step;
            if (down ? temp < newValue : temp > newValue) temp = newValue;
            if (m_reward != null) m_reward.Value = Format.GetMoney(temp);
            yield return s_step;
        }
        if (m_reward != null) m_reward.Value = Format.GetMoney(newValue);
    }
}
