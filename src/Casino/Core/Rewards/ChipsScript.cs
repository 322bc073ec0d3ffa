using System.Collections;
using Engine;
using Engine.Audio;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// A balance text of the player's chips. A credit (or a debit) changes the total at once and marks it to be
/// saved; the text then counts to it in quarter steps every 0.05 s, up or down. It can also run a whole
/// receive sequence: a result amount counting down, coins flying to the balance, then the credit.
/// </summary>
public class ChipsScript : Behaviour
{
    public const float STEP_INTERVAL = 0.05f;

    public GameObject? labelTotalTextValue;
    public Text? textTotalValue;
    public Transform? labelTotalIconChip;
    public GameObject? resultTextValue;
    public Text? textResultValue;
    public Transform? resultIconChip;
    public CoinsAnimationScript? scriptCoins;
    public List<AudioSource> soundChipOnChip = new();

    /// <summary>The total the balance text is heading for.</summary>
    public long newBalanceValue;
    /// <summary>The value the balance text shows.</summary>
    public long shownBalanceValue;
    public bool disabledSoundChipToTotal;
    public readonly IconPulse iconPulse = new();

    private readonly SequenceSlot m_Count = new();
    private float m_lastSoundTime = float.NegativeInfinity;
    private static readonly WaitForSeconds s_Step = new(STEP_INTERVAL);

    private static PlayerManager Pm => The.PlayerManager;

    protected override void Awake()
    {
        if (labelTotalTextValue != null) textTotalValue ??= labelTotalTextValue.GetComponent<Text>();
        if (resultTextValue != null) textResultValue ??= resultTextValue.GetComponent<Text>();
    }

    protected override void Start()
    {
        newBalanceValue = shownBalanceValue = Pm.Data.total;
        Write(shownBalanceValue);
    }

    /// <summary>Adds <paramref name="value"/> to the player's chips now (never below 0) and saves; the text counts there. 0 does nothing.</summary>
    public void UpdateBalance(long value)
    {
        if (newBalanceValue != Pm.Data.total) newBalanceValue = Pm.Data.total;
        if (value == 0) return;
        newBalanceValue = Math.Max(0, newBalanceValue + value);
        Pm.Data.total = newBalanceValue;
        Pm.SaveData();
        m_Count.Start(this, CountText(newBalanceValue));
    }

    public void ReceiveChips(long value)
    {
        iconPulse.iconChipScalesCount = 3;
        StartCoroutine(ReceiveSequence(value));
    }

    public void SetChipsStartPosition(float x, float y) => scriptCoins?.SetStartPos(x, y);

    public void SetIconChipScalesCount(int value) => iconPulse.SetCount(value);

    public void AnimateIconChip() => iconPulse.Start(this, labelTotalIconChip);

    public void PlaySoundChipOnChipWithDelay(float delay) => StartCoroutine(SoundAfter(delay));

    public void PlaySoundChipOnChip() => ChipSounds.PlayOne(soundChipOnChip);

    /// <summary>The count's step, taken once when it starts: a quarter of the way, or single chips within 3.</summary>
    public static long CountStep(long shown, long target)
    {
        long diff = target - shown;
        if (diff is >= -3 and <= 3) return Math.Sign(diff);
        return diff / 4;
    }

    private IEnumerator CountText(long target)
    {
        long step = CountStep(shownBalanceValue, target);
        while (shownBalanceValue != target)
        {
            yield return s_Step;
            shownBalanceValue += step;
            if (step > 0 ? shownBalanceValue > target : shownBalanceValue < target) shownBalanceValue = target;
            Write(shownBalanceValue);
        }
        yield return s_Step;
    }

    private IEnumerator ReceiveSequence(long value)
    {
        yield return new WaitForSeconds(0.1f);
        if (textResultValue != null) StartCoroutine(ResultCountDown(value));
        if (scriptCoins != null)
        {
            if (resultIconChip != null)
            {
                var p = resultIconChip.Position;
                scriptCoins.SetStartPos(p.X, p.Y);
                scriptCoins.StartAnimation(true);
            }
            else scriptCoins.StartAnimation(false);
            yield return new WaitForSeconds(scriptCoins.GetAnimationDuration());
        }
        UpdateBalance(value);
    }

    private IEnumerator ResultCountDown(long value)
    {
        long amount = value, step = value / 10;
        for (int i = 0; i < 10; i++)
        {
            yield return s_Step;
            amount = Math.Max(0, amount - step);
            if (textResultValue != null) textResultValue.Value = Format.GetMoney(amount);
        }
        if (textResultValue != null && textResultValue.Value != "0") textResultValue.Value = "0";
    }

    private IEnumerator SoundAfter(float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        if (Time.TimeSinceStart - m_lastSoundTime < STEP_INTERVAL) yield break;
        m_lastSoundTime = Time.TimeSinceStart;
        PlaySoundChipOnChip();
    }

    private void Write(long value)
    {
        if (textTotalValue != null) textTotalValue.Value = Format.GetMoney(value);
    }
}
