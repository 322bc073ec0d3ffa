using System.Collections;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// A self-contained chips reward: a row of chips flies to a balance label's chip icon. The balance is credited
/// and saved when the flight starts; only the label counts up in steps to it.
/// </summary>
public class RoyalPassChipsScript : Behaviour
{
    public GameObject[] chips = [];
    public float chipsStartScale = 0.36f, chipsEndScale = 0.71f;
    public Text? textTotalValue;
    public Transform? labelTotalIconChip, labelTotalContent;
    /// <summary>The balance the label counts toward.</summary>
    public long newBalanceValue;
    /// <summary>What the label shows now.</summary>
    public long shownValue;

    /// <summary>The chip-on-chip sounds, one drawn for each landing.</summary>
    public List<AudioSource> soundChipOnChip = new();
    /// <summary>A landing sound started less than <see cref="SOUND_GAP"/> ago: the next landing stays silent.</summary>
    public bool disabledSoundChipToTotal;
    public const float SOUND_GAP = 0.05f;
    public const float ICON_CHIP_DEFAULT_SIZE = 0.4f, ICON_CHIP_SCALE_SIZE = 0.44f;
    /// <summary>The label's chip icon pulse; <see cref="ReceiveChips"/> asks for three swells.</summary>
    public readonly IconPulse iconPulse = new() { defaultSize = ICON_CHIP_DEFAULT_SIZE, scaleSize = ICON_CHIP_SCALE_SIZE };

    private readonly SequenceSlot flight = new(), countUp = new();
    private float m_soundAllowedAt = float.NegativeInfinity;

    private static PlayerManager? Pm => Singleton<PlayerManager>.Instance;

    protected override void Awake() => Tweens.Recycling = true;

    protected override void Start()
    {
        foreach (var c in chips) Reset(c);
        SetTotalValueText();
    }

    private void Reset(GameObject c)
    {
        c.Transform.LocalScale = new Vector3(chipsStartScale, chipsStartScale, 1f);
        c.SetActive(false);
        if (c.GetComponent<CanvasGroup>() is { } g) g.Alpha = 1f;
    }

    public void SetTotalValueText()
    {
        newBalanceValue = shownValue = Pm?.Data.total ?? 0;
        if (textTotalValue != null) textTotalValue.Value = TextUtils.FormatMoney(shownValue);
    }

    public void SetChipsStartPosition(Vector2 pos)
    {
        foreach (var c in chips) c.Transform.Position = new Vector3(pos.X, pos.Y, c.Transform.Position.Z);
    }

    public void SetLabelTotalPosition(float y)
    {
        if (labelTotalContent != null) labelTotalContent.Position = labelTotalContent.Position with { Y = y };
    }

    /// <summary>Flies the row for <paramref name="value"/> chips; nothing for 0.</summary>
    public void ReceiveChips(int value)
    {
        if (value == 0) return;
        foreach (var c in chips) Reset(c);
        iconPulse.iconChipScalesCount = 3;
        UpdateBalance(value);
        flight.Start(this, Flight());
    }

    private IEnumerator Flight()
    {
        yield return new WaitForSeconds(0.1f);
        var target = labelTotalIconChip?.Position ?? Vector3.Zero;
        foreach (var c in chips)
        {
            yield return new WaitForSeconds(0.01f);
            c.SetActive(true);
            yield return new WaitForSeconds(0.05f);
            c.Transform.ScaleTo(new Vector3(chipsEndScale, chipsEndScale, 1f), 0.4f);
            c.Transform.MoveTo(target with { Z = c.Transform.Position.Z }, 0.4f);
            PlaySoundChipOnChipWithDelay(0.4f);
            yield return new WaitForSeconds(0.05f);
            c.GetComponent<CanvasGroup>()?.FadeTo(0f, 0.8f);
        }
        yield return new WaitForSeconds(3f);
        foreach (var c in chips) c.SetActive(false);
    }

    public void SetIconChipScalesCount(int value) => iconPulse.SetCount(value);

    /// <summary>Pulses the label's chip icon, unless a pulse is running.</summary>
    public void AnimateIconChip() => iconPulse.Start(this, labelTotalIconChip);

    /// <summary>A landing sound after <paramref name="delay"/> seconds, unless another one started within the last 0.05 s.</summary>
    public void PlaySoundChipOnChipWithDelay(float delay) => StartCoroutine(SoundAfter(delay));

    public void PlaySoundChipOnChip() => ChipSounds.PlayOne(soundChipOnChip);

    private IEnumerator SoundAfter(float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        disabledSoundChipToTotal = Time.TimeSinceStart < m_soundAllowedAt;
        if (disabledSoundChipToTotal) yield break;
        m_soundAllowedAt = Time.TimeSinceStart + SOUND_GAP;
        PlaySoundChipOnChip();
    }

    /// <summary>Credits <paramref name="value"/> at once and saves; the label then counts toward the new balance.</summary>
    public void UpdateBalance(long value)
    {
        if (value == 0) return;
        newBalanceValue = Math.Max(0, newBalanceValue + value);
        if (Pm is { } pm)
        {
            pm.Data.total = newBalanceValue;
            pm.SaveData();
        }
        countUp.Start(this, CountUp());
    }

    private IEnumerator CountUp()
    {
        if (shownValue != newBalanceValue)
        {
            long diff = newBalanceValue - shownValue;
            long step = diff is > -4 and < 4 ? Math.Sign(diff) : diff / 4;
            while (shownValue != newBalanceValue)
            {
                shownValue += step;
                if ((step > 0 && shownValue > newBalanceValue) || (step < 0 && shownValue < newBalanceValue)) shownValue = newBalanceValue;
                if (textTotalValue != null) textTotalValue.Value = TextUtils.FormatMoney(shownValue);
                yield return new WaitForSeconds(0.05f);
            }
            yield return new WaitForSeconds(0.05f);
        }
        if (textTotalValue != null) textTotalValue.Value = TextUtils.FormatMoney(newBalanceValue);
    }
}
