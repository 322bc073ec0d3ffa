/*
 * Checks how SendMessage finds methods by name on the components of a game object and calls them.
 * Small receiver components record what reached them, and the tests read their fields or the
 * engine log. Delivery covers private methods and an int passed to a long parameter, skips
 * inactive objects, and is silent about a missing receiver unless one is required. The last test
 * counts methods compiled on the current thread to show that a first send to a new class needs no
 * code generation.
 */
namespace Engine.Tests.Core;

public class MessageTests : EngineTest
{
    private sealed class Receiver : Behaviour
    {
        /// <summary>
        /// Starts at -1 so that an untouched field differs from an amount of zero.
        /// </summary>
        public long Amount = -1;
        public int Plain;
        public void AddChips(long amount) => Amount = amount;
        public void Refresh() => Plain++;
    }

    private sealed class Other : Behaviour
    {
        public int Refreshed;
        private void Refresh() => Refreshed++;
    }

    [Fact]
    public void Message_reaches_every_component_with_the_method_and_widens_int_to_long()
    {
        var go = new GameObject("Target");
        var r = go.AddComponent<Receiver>();
        var o = go.AddComponent<Other>();
        go.SendMessage("AddChips", 500);
        go.SendMessage("Refresh");
        Assert.Equal(500L, r.Amount);
        Assert.Equal(1, r.Plain);
        Assert.Equal(1, o.Refreshed);
    }

    [Fact]
    public void Message_without_receiver_does_nothing_unless_a_receiver_is_required()
    {
        var go = new GameObject("Target");
        go.AddComponent<Receiver>();
        go.SendMessage("SetSaveFlag");
        Assert.Empty(Log);
        go.SendMessage("SetSaveFlag", null, requireReceiver: true);
        Assert.Single(Log, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void Inactive_object_receives_no_message()
    {
        var go = new GameObject("Target");
        var r = go.AddComponent<Receiver>();
        go.SetActive(false);
        go.SendMessage("Refresh");
        Assert.Equal(0, r.Plain);
    }

    /// <summary>
    /// Generic classes closed over reference types share compiled code in .NET, so sending to
    /// Late&lt;First&gt; compiles the bodies that Late&lt;Second&gt; runs later.
    /// </summary>
    private sealed class Late<TTag> : Behaviour where TTag : class
    {
        public int Ticks;
        public string? Label;
        public void Tick() => Ticks++;
        public void Rename(string label) => Label = label;
    }

    private sealed class First;

    private sealed class Second;

    [Fact]
    public void A_message_by_name_to_a_class_not_seen_before_compiles_nothing_while_the_game_runs()
    {
        // The two classes share their code, so after the first only the lookup of the names is new.
        static void Send(GameObject go)
        {
            go.SendMessage("Tick");
            go.SendMessage("Rename", "chip");
        }
        var first = new GameObject("First");
        first.AddComponent<Late<First>>();
        Send(first);
        var second = new GameObject("Second");
        var late = second.AddComponent<Late<Second>>();
        // Read after the second component is added, so compilation caused by creating it stays out
        // of the count.
        long before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        Send(second);
        Assert.Equal(0, System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before);
        Assert.Equal((1, "chip"), (late.Ticks, late.Label));
    }
}
