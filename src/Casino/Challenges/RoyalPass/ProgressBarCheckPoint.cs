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

    /// <summary><paramref name="value"/> holds the level, then the progress to show.</summary>
    public void UpdateCheckPoint(int[] value)
    {
        checkPointPositionValue = RoyalPassDefs.GetCheckPointPositionValue(value[0]);
        bool reached = checkPointPositionValue <= value[1];
        white?.SetActive(!reached);
        black?.SetActive(reached);
        string label = checkPointPositionValue.ToString(CultureInfo.InvariantCulture);
        foreach (var t in text)
            if (t.Value != label) t.Value = label;
    }
}
