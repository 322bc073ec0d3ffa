using System.Globalization;
using System.Text;
using Engine;
using Engine.UI;

namespace Vornak.Casino.Scenes;

/// <summary>
/// Writes one log line once the table has settled after it opened: "TABLE> ready;" and, for each of the
/// listed objects, its name and the window pixel (from the top left) of its centre, so that tools driving
/// the real window know where to click.
/// </summary>
public class TableReadyLog : Behaviour
{
    public ChipsScrollViewScript? m_ChipSelector;
    public List<(string Name, RectTransform Target)> m_Targets = new();
    private float m_Settled = -1f;

    protected override void Update()
    {
        if (m_Settled < 0f)
        {
            if (m_ChipSelector != null && m_ChipSelector.enabledUpdate) m_Settled = 1.2f;
            return;
        }
        m_Settled -= Time.DeltaTime;
        if (m_Settled > 0f) return;
        var ui = EngineRuntime.Current.Ui;
        int height = EngineRuntime.Current.Platform.ScreenHeight;
        var line = new StringBuilder("TABLE> ready");
        foreach (var (name, target) in m_Targets)
        {
            if (target == null || !target.GameObject.ActiveInHierarchy) continue;
            var p = ui.LocalToScreen(target, target.Rect.Center);
            line.Append("; ").Append(name).Append(' ')
                .Append(((int)MathF.Round(p.X)).ToString(CultureInfo.InvariantCulture)).Append(',')
                .Append(((int)MathF.Round(height - p.Y)).ToString(CultureInfo.InvariantCulture));
        }
        Debug.Log(line.ToString());
        Enabled = false;
    }
}
