using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Art;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// The prize wheels' labels at every jackpot level, the royal wheel's seven-digit prizes among them: each label's text,
/// as drawn along its segment, stays clear of the hub and ends inside the segment, short of the rim and its bulbs.
/// </summary>
public sealed class WheelLabelsLayoutTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void Every_prize_label_lies_inside_its_segment(int level)
    {
        using var rig = new LayoutRig("en");
        rig.Screen(SceneWheels.Name);
        var wheels = GameObject.Find("WheelsCanvas/Wheels")!.GetComponent<WheelController>()!;
        var problems = new List<string>();
        for (int id = 0; id < 2; id++)
        {
            wheels.StoreLevel(id, level);
            rig.Seconds(0.2f);
            var disc = (RectTransform)wheels.m_prices[id][0].Transform.Parent!.Parent!;
            float rim = disc.Rect.Width * WheelArt.WedgeOuter, hub = 110f;
            foreach (var label in wheels.m_prices[id])
            {
                // Each label's own x axis points away from the disc's centre.
                float r = ((RectTransform)label.Transform).AnchoredPosition.Length();
                var drawn = label.DrawnBounds;
                float inner = r + drawn.X, outer = r + drawn.X + drawn.Width;
                if (label.Value.Length == 0 || inner < hub || outer > rim - 10f)
                    problems.Add($"wheel {id} {label.GameObject.Name} \"{label.Value}\": {inner:0}..{outer:0}, segment {hub:0}..{rim:0}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
