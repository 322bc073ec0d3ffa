using Engine.UI;

namespace Vornak.Casino;

/// <summary>The slot screen's spin button: its two captions follow the spin state the screen sets.</summary>
public class UISlotSpinButton : UIButton
{
    public enum SpinButtonState
    {
        Ready = 0,
        Spinning = 1,
        AutoSpinReady = 2,
        AutoSpinSpinning = 3,
    }

    public const string k_topLabelReady = "SPIN";
    public const string k_bottomLabelReady = "HOLD FOR AUTOSPIN";
    public const string k_topLabelSpinning = "SPINNING!";
    public const string k_bottomLabelSpinning = "WAIT FOR RESULTS";
    public const string k_topLabelAutoSpinReady = "AUTOSPIN";
    public const string k_bottomLabelAutoSpinReady = "CHOOSE MODE";
    public const string k_topLabelAutoSpinSpinning = "CANCEL";
    public const string k_bottomLabelAutoSpinSpinning = "TAP TO CANCEL AUTOSPIN";

    /// <summary>
    /// The two captions of a state in the language on show: the texts above in English, the localisation table's
    /// words in the others.
    /// </summary>
    public static (string Top, string Bottom) Captions(SpinButtonState state) => state switch
    {
        SpinButtonState.Spinning => (k_topLabelSpinning.InLanguage("slots_spinning"), k_bottomLabelSpinning.InLanguage("slots_wait_for_results")),
        SpinButtonState.AutoSpinReady => (k_topLabelAutoSpinReady.InLanguage("slots_autospin"), k_bottomLabelAutoSpinReady.InLanguage("slots_choose_mode")),
        SpinButtonState.AutoSpinSpinning => (k_topLabelAutoSpinSpinning.InLanguage("slots_cancel"), k_bottomLabelAutoSpinSpinning.InLanguage("slots_tap_to_cancel_autospin")),
        _ => (k_topLabelReady.InLanguage("slots_spin"), k_bottomLabelReady.InLanguage("slots_hold_for_autospin")),
    };

    public Text? m_topLabel;
    public Text? m_bottomLabel;
    public SpinButtonState m_state = SpinButtonState.Ready;
    /// <summary>How many times the captions were written (a state change that writes them counts once).</summary>
    public int CaptionWrites { get; private set; }

    public SpinButtonState State
    {
        get => m_state;
        set
        {
            if (value == m_state) return;
            (string top, string bottom)? captions = value is >= SpinButtonState.Ready and <= SpinButtonState.AutoSpinSpinning ? Captions(value) : null;
            if (captions is { } c)
            {
                if (m_topLabel != null) m_topLabel.Value = c.top;
                if (m_bottomLabel != null) m_bottomLabel.Value = c.bottom;
                CaptionWrites++;
            }
            m_state = value;
        }
    }
}
