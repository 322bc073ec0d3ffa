using System.Globalization;
using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>A checkpoint on the pass's bar: white until the progress reaches it, black after.</summary>
public class ProgressBarCheckPoint : Behaviour
{
    public GameObject? white, black;
    public Text[] text = [];
    public float checkPointPositionValue;
    // The label's text is made again only when the checkpoint's value changes (the intro calls this every frame).
    private string? m_label;
    private float m_labelValue;

    /// <summary><paramref name="value"/> holds the level, then the progress to show.</summary>
    public void UpdateCheckPoint(int[] value)
    {
        checkPointPositionValue = RoyalPassDefs.GetCheckPointPositionValue(value[0]);
        bool reached = checkPointPositionValue <= value[1];
        white?.SetActive(!reached);
        black?.SetActive(reached);
        if (m_label == null || m_labelValue != checkPointPositionValue)
        {
            m_labelValue = checkPointPositionValue;
            m_label = checkPointPositionValue.ToString(CultureInfo.InvariantCulture);
        }
        string label = m_label;
        foreach (var t in text)
            if (t.Value != label) t.Value = label;
    }
}
