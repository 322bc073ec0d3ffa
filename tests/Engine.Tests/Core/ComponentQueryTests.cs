/*
 * Compares the GetComponentsInChildren overload that fills a caller's list with the one returning
 * an array, then measures that refilling the list allocates nothing.
 */
namespace Engine.Tests.Core;

public class ComponentQueryTests : EngineTest
{
    private sealed class Mark : Behaviour;

    [Fact]
    public void Components_in_children_into_a_kept_list_match_the_array_and_allocate_nothing_once_it_has_room()
    {
        var root = new GameObject("Root");
        root.AddComponent<Mark>();
        for (int i = 0; i < 3; i++)
        {
            var child = new GameObject("Child" + i);
            child.Transform.SetParent(root.Transform);
            child.AddComponent<Mark>();
            // One inactive child makes the two passes differ: three marks without inactive
            // objects, four with them.
            if (i == 1) child.SetActive(false);
        }
        var kept = new List<Mark> { root.GetComponent<Mark>()! };   // stale contents go first

        foreach (bool inactive in new[] { false, true })
        {
            root.GetComponentsInChildren(kept, inactive);
            Assert.Equal(root.GetComponentsInChildren<Mark>(inactive), kept);
        }
        // The last pass above left room for all four marks, so the measured call has no reason to
        // grow the list.
        long before = GC.GetAllocatedBytesForCurrentThread();
        root.GetComponentsInChildren(kept, includeInactive: true);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(4, kept.Count);
    }
}
