using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Scenes;

namespace Casino.Tests.Layout;

/// <summary>
/// Chips put on the middle seat's field as a player puts them, each value its own column: tapped on the bar (they fly
/// to a free place) or let go anywhere on the field's button, its rim and corners among them. Every chip lies inside
/// the ring drawn on the cloth.
/// </summary>
public sealed class BlackjackChipFieldLayoutTests
{
    private static readonly long[] Values = [1, 5, 25, 100, 500, 1000];

    [Fact]
    public void Tapped_chips_lie_inside_their_field()
    {
        using var rig = Table(out var screen);
        foreach (long value in Values)
        {
            screen.PlaceChip(1, value, animate: true);
            rig.Seconds(0.6f);
        }
        Assert.DoesNotContain(rig.Problems(), p => p.StartsWith("chip ", StringComparison.Ordinal));
    }

    /// <summary>Let go at a point of the field's button given as a share of its half size from its middle.</summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.95f, 0f)]
    [InlineData(-0.95f, 0f)]
    [InlineData(0f, 0.95f)]
    [InlineData(0f, -0.95f)]
    [InlineData(0.9f, 0.9f)]
    [InlineData(-0.9f, -0.9f)]
    public void Chips_let_go_on_the_rim_or_a_corner_lie_inside_their_field(float x, float y)
    {
        using var rig = Table(out var screen);
        var field = (RectTransform)GameObject.Find("TableCanvas/Field1")!.Transform;
        var at = rig.Runtime.Ui.LocalToScreen(field, new Vector2(x * field.Rect.Width / 2f, y * field.Rect.Height / 2f));
        foreach (long value in Values)
        {
            screen.DropChip(1, at);
            screen.PlaceChip(1, value, animate: false);
            rig.Seconds(0.3f);
        }
        Assert.DoesNotContain(rig.Problems(), p => p.StartsWith("chip ", StringComparison.Ordinal));
    }

    private static LayoutRig Table(out BlackjackTableScreen screen)
    {
        var rig = new LayoutRig("en");
        rig.Load(SceneBlackjack.Name);
        screen = GameObject.Find("TableCanvas/Screen")!.GetComponent<BlackjackTableScreen>()!;
        return rig;
    }
}
