namespace Engine.Tests.Core;

public class MessageTests : EngineTest
{
    private sealed class Receiver : Behaviour
    {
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
}
