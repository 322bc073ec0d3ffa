using System.Globalization;
using System.Text;
using Engine;
using Engine.UI;

namespace Vornak.Casino.Scenes;

/// <summary>
/// Writes one log line once the table has settled after it opened: "TABLE> ready;" and, for each of the
/// listed objects, its name and the window pixel (from the top left) of its centre, and for each listed
/// area its corners ("Name.Min" top left, "Name.Max" bottom right), so that tools driving the real window
/// know where to click and what is seen. Each time the table has been placed again for a new window size,
/// the same line follows as "TABLE> placed WxH".
/// </summary>
public class TableReadyLog : Behaviour
{
    public ChipsScrollViewScript? m_ChipSelector;
    public RouletteController? m_Controller;
    public List<(string Name, RectTransform Target)> m_Targets = new();
    public List<(string Name, RectTransform Target)> m_Areas = new();
    private float m_Settled = -1f;
    private bool m_Ready;
    private int m_Width, m_Height;

    protected override void Update()
    {
        var platform = EngineRuntime.Current.Platform;
        if (!m_Ready)
        {
            if (m_Settled < 0f)
            {
                if (m_ChipSelector != null && m_ChipSelector.enabledUpdate) m_Settled = 1.2f;
                return;
            }
        }
        else if (m_Settled < 0f)
        {
            // A new window size counts once the table has been placed for it.
            if (platform.ScreenWidth == m_Width && platform.ScreenHeight == m_Height) return;
            if (m_Controller == null || !m_Controller.PlacedForWindow) return;
            m_Settled = 1.2f;
        }
        m_Settled -= Time.DeltaTime;
        if (m_Settled > 0f) return;
        m_Settled = -1f;
        m_Width = platform.ScreenWidth;
        m_Height = platform.ScreenHeight;
        var line = new StringBuilder(m_Ready ? "TABLE> placed " + m_Width.ToString(CultureInfo.InvariantCulture) + "x" + m_Height.ToString(CultureInfo.InvariantCulture) : "TABLE> ready");
        foreach (var (name, target) in m_Targets)
        {
            if (target == null || !target.GameObject.ActiveInHierarchy) continue;
            Append(line, name, target, target.Rect.Center);
        }
        foreach (var (name, target) in m_Areas)
        {
            if (target == null || !target.GameObject.ActiveInHierarchy) continue;
            var r = target.Rect;
            Append(line, name + ".Min", target, new System.Numerics.Vector2(r.X, r.YMax));
            Append(line, name + ".Max", target, new System.Numerics.Vector2(r.XMax, r.Y));
        }
        Debug.Log(line.ToString());
        m_Ready = true;
    }

    private static void Append(StringBuilder line, string name, RectTransform target, System.Numerics.Vector2 local)
    {
        var p = EngineRuntime.Current.Ui.LocalToScreen(target, local);
        int height = EngineRuntime.Current.Platform.ScreenHeight;
        line.Append("; ").Append(name).Append(' ')
            .Append(((int)MathF.Round(p.X)).ToString(CultureInfo.InvariantCulture)).Append(',')
            .Append(((int)MathF.Round(height - p.Y)).ToString(CultureInfo.InvariantCulture));
    }
}
