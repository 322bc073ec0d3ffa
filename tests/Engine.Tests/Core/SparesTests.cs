/*
 * Follows two copies through Keep and Take: keeping switches a copy off and parks it under the
 * home transform, and taking hands it back under the given parent.
 */
namespace Engine.Tests.Core;

/// <summary>Copies kept for reuse come back under their new parent, last among its children and still off; destroyed ones are passed over.</summary>
public sealed class SparesTests : EngineTest
{
    private sealed class Tag : Behaviour { }

    [Fact]
    public void A_kept_copy_comes_back_under_the_new_parent_last_and_switched_off_and_a_destroyed_one_is_passed_over()
    {
        var home = new GameObject("Home").Transform;
        var table = new GameObject("Table").Transform;
        // Gives the table a child beforehand, so the returned copy has to land at index 1 and not
        // merely at 0.
        new GameObject("Other").Transform.SetParent(table, false);
        var spares = new Spares<Tag>(home);
        var first = new GameObject("First").AddComponent<Tag>();
        var second = new GameObject("Second").AddComponent<Tag>();
        spares.Keep(first);
        spares.Keep(second);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.Same(home, first.Transform.Parent);

        EngineObject.Destroy(second.GameObject);
        Frame();
        var back = spares.Take(table);
        Assert.Same(first, back);
        Assert.Same(table, back!.Transform.Parent);
        Assert.Equal(table.ChildCount - 1, back.Transform.GetSiblingIndex());
        Assert.False(back.GameObject.ActiveSelf);
        // The destroyed copy was passed over and the other is already out, so nothing is left and
        // Take gives null.
        Assert.Null(spares.Take(table));
    }
}
