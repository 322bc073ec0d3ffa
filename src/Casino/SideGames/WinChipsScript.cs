using System.Collections;
using System.Numerics;
using Engine;
using Engine.Audio;
using Engine.Tweening;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// A side game's win paid into the chip balance: chip pictures fly from the result's chip icon to the balance's,
/// the result counts down to "0" and the balance (the player's total itself) counts up to its new figure, with a
/// chip click and a pulse of the balance icon. The wheels and the tickets screen each have their twin.
/// </summary>
public abstract class WinChipsScript : Behaviour
{
    public const float ICON_CHIP_DEFAULT_SIZE = 0.4f;
    public const float ICON_CHIP_SCALE_SIZE = 0.44f;
    public const float ICON_CHIP_SCALE_DURATION = IconPulse.ICON_CHIP_SCALE_DURATION;
    public const float ICON_CHIP_SCALE_DURATION_2 = IconPulse.ICON_CHIP_SCALE_DURATION_2;
    public const float Step = 0.05f, FlightTime = 0.4f;
    /// <summary>A chip's tint as it leaves; it arrives white.</summary>
    public static readonly Color LeavingTint = new(1f, 1f, 0.772549f, 1f);

    public GameObject[] chips = [];
    public float chipsStartScale = 0.95f;
    public float chipsEndScale = 0.71f;
    public List<AudioSource> soundChipOnChip = new();
    public GameObject? resultTextValue;
    public Transform? resultIconChip;
    public GameObject? labelTotalTextValue;
    public Transform? labelTotalIconChip;
    public Transform? labelTotalContent;
    public long newBalanceValue;
    public bool disabledSoundChipToTotal;
    public readonly IconPulse iconPulse = new() { defaultSize = ICON_CHIP_DEFAULT_SIZE, scaleSize = ICON_CHIP_SCALE_SIZE };

    private CanvasGroup?[] canvasGroupChips = [];
    private Image?[] imageChips = [];
    private Text? textResultValue, textTotalValue;

    protected static PlayerManager Pm => The.PlayerManager;

    protected override void Awake()
    {
        canvasGroupChips = chips.Select(c => c.GetComponent<CanvasGroup>() ?? c.AddComponent<CanvasGroup>()).ToArray();
        imageChips = chips.Select(c => c.GetComponent<Image>()).ToArray();
        textResultValue = resultTextValue?.GetComponent<Text>();
        textTotalValue = labelTotalTextValue?.GetComponent<Text>();
    }

    protected override void Start()
    {
        Starting();
        for (int i = 0; i < chips.Length; i++) ResetChip(i);
        SetTotalValueText();
    }

    /// <summary>The twin's own step before its chips are reset at start.</summary>
    protected virtual void Starting() { }

    /// <summary>The twin's own step once the balance has been counted, before the save.</summary>
    protected virtual void BalanceCounted() { }

    public void SetTotalValueText()
    {
        newBalanceValue = Pm.Data.total;
        Write(textTotalValue, newBalanceValue);
    }

    private void ResetChip(int i)
    {
        var start = resultIconChip?.Position ?? chips[i].Transform.Position;
        chips[i].Transform.Position = new Vector3(start.X, start.Y, chips[i].Transform.Position.Z);
        chips[i].Transform.LocalScale = new Vector3(chipsStartScale);
        chips[i].SetActive(false);
        if (canvasGroupChips[i] is { } g) g.Alpha = 1f;
    }

    /// <summary>The whole credit of <paramref name="value"/> chips: the flight, the result's count-down and the balance's count.</summary>
    public void ReceiveChips(int value)
    {
        for (int i = 0; i < chips.Length; i++)
        {
            if (imageChips[i] is { } image) image.Color = LeavingTint;
            ResetChip(i);
        }
        iconPulse.iconChipScalesCount = 3;
        StartCoroutine(ReceiveChipsAnimation(value));
    }

    private IEnumerator ReceiveChipsAnimation(int value)
    {
        yield return WaitForSeconds.Of(0.1f);
        StartCoroutine(ResultChipsRecounterAnimation(value));
        for (int i = 0; i < chips.Length; i++)
        {
            var chip = chips[i].Transform;
            var start = resultIconChip?.Position ?? chip.Position;
            chip.Position = new Vector3(start.X, start.Y, chip.Position.Z);
            chip.LocalScale = new Vector3(chipsStartScale);
            yield return WaitForSeconds.Of(0.01f);
            chips[i].SetActive(true);
            yield return WaitForSeconds.Of(Step);
            chip.ScaleTo(chipsEndScale, FlightTime);
            if (labelTotalIconChip != null) chip.MoveTo(labelTotalIconChip.Position, FlightTime);
            imageChips[i]?.ColorTo(Color.White, FlightTime);
            if (i == chips.Length - 1) UpdateBalanceLW(value);
            PlaySoundChipOnChipWithDelay(FlightTime);
            yield return WaitForSeconds.Of(Step);
            canvasGroupChips[i]?.FadeTo(0f, 2f * FlightTime);
        }
        if (chips.Length == 0) yield break;
        yield return WaitForSeconds.Of(3f);
        foreach (var c in chips) c.SetActive(false);
    }

    private IEnumerator ResultChipsRecounterAnimation(int value)
    {
        int amount = value, step = value / 10;
        for (int i = 0; i < 10; i++)
        {
            amount = Math.Max(0, amount - step);
            Write(textResultValue, amount);
            yield return WaitForSeconds.Of(Step);
        }
        if (textResultValue != null && textResultValue.Value != "0") textResultValue.Value = "0";
    }

    /// <summary>Raises the balance's target by <paramref name="value"/> (never below 0) and counts the total there.</summary>
    public void UpdateBalanceLW(long value)
    {
        if (value == 0) return;
        newBalanceValue = Math.Max(0, newBalanceValue + value);
        StartCoroutine(UpdateBalanceAnimation(value));
    }

    private IEnumerator UpdateBalanceAnimation(long value)
    {
        var data = Pm.Data;
        if (data.total != newBalanceValue)
        {
            long step = ChipsScript.CountStep(data.total, newBalanceValue);
            do
            {
                data.total += step;
                if (data.total > newBalanceValue) data.total = newBalanceValue;
                Write(textTotalValue, data.total);
                yield return WaitForSeconds.Of(Step);
            } while (data.total != newBalanceValue);
            yield return WaitForSeconds.Of(Step);
        }
        if (data.total != newBalanceValue)
        {
            data.total = newBalanceValue;
            Write(textTotalValue, data.total);
        }
        BalanceCounted();
        Pm.SaveData();
        yield return WaitForSeconds.Of(Step);
        yield return null;
    }

    public void AnimateIconChip() => iconPulse.Start(this, labelTotalIconChip);

    public void SetIconChipScalesCount(int value) => iconPulse.SetCount(value);

    /// <summary>Moves the balance label to the world height <paramref name="mainLabelTotalPosY"/>.</summary>
    public void SetLabelTotalPosition(float mainLabelTotalPosY)
    {
        if (labelTotalContent == null) return;
        var p = labelTotalContent.Position;
        labelTotalContent.Position = new Vector3(p.X, mainLabelTotalPosY, p.Z);
    }

    public void PlaySoundChipOnChipWithDelay(float delay) => StartCoroutine(SoundChipOnChipAfter(delay));

    private IEnumerator SoundChipOnChipAfter(float delay)
    {
        yield return WaitForSeconds.Of(delay);
        if (disabledSoundChipToTotal) yield break;
        StartCoroutine(DisableSoundChipToTotal());
        PlaySoundChipOnChip();
    }

    private IEnumerator DisableSoundChipToTotal()
    {
        disabledSoundChipToTotal = true;
        yield return WaitForSeconds.Of(Step);
        disabledSoundChipToTotal = false;
    }

    public void PlaySoundChipOnChip() => ChipSounds.PlayOne(soundChipOnChip);

    private static void Write(Text? text, long value)
    {
        if (text != null) text.Value = Format.GetMoney(value);
    }
}

/// <summary>The wheels screen's win credit: once the balance is counted, the wheels' pending prizes are cleared.</summary>
public sealed class WheelChipsScript : WinChipsScript
{
    protected override void Starting() => Debug.Log("Hey");

    protected override void BalanceCounted()
    {
        var data = Pm.Data;
        data.wheelPending[0] = data.wheelPending[1] = false;
        data.wheelTotalWin = 0;
    }
}

/// <summary>The tickets screen's win credit.</summary>
public sealed class TicketChipsScript : WinChipsScript;
