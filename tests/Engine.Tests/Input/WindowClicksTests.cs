using System.Numerics;
using Engine.Raylib;
using Engine.Tests.UI;

namespace Engine.Tests.Input;

/// <summary>
/// Quick clicks within one frame, as the window collects them (by the window's events, or by the library's polls where
/// those cannot be had), each reach the event system as a click of its own.
/// </summary>
[Collection(ProcessWide.Name)]   // the window's event queue is the process's
public sealed class WindowClicksTests : UiTest
{
    private int clicks;
    private readonly List<string> journal = new();

    private Vector2 Button()
    {
        var ui = NewCanvas();
        var button = ui.Image("Button", size: (100, 100));
        var probe = button.GameObject.AddComponent<EventProbe>();
        probe.Journal = journal;
        probe.Tag = "button";
        probe.RecordHover = false;
        Pointer.MoveTo(Screen(300, 0));
        return Screen(0, 0);
    }

    /// <summary>What the window collected since the last frame goes to the next one, as the platform samples it.</summary>
    private void Frame(InputState collected)
    {
        Platform.NextInput.CopyEdgesFrom(collected);
        collected.ClearEdges();
        Runtime.RunFrame(0.5f);
        clicks = journal.Count(j => j == "button.click");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void Every_click_the_window_reports_in_one_frame_is_a_click(int times)
    {
        var at = Button();

        // By event: each press and release as the window reported it, the pointer on the button.
        var collected = new InputState();
        for (int i = 0; i < times; i++)
        {
            PointerEvents.Note(0, true, at);
            PointerEvents.Note(0, false, at);
        }
        float wheel = 0f;
        PointerEvents.Take(collected, ref wheel);
        Frame(collected);
        Assert.Equal(times, clicks);
        Assert.Equal(Enumerable.Repeat(new[] { "button.down", "button.up", "button.click" }, times).SelectMany(x => x), journal);

        // By poll: one edge a poll (the library sees one state a poll), several polls within the frame.
        journal.Clear();
        Vector2? heldAt = null;
        for (int i = 0; i < times; i++)
        {
            RaylibPlatform.TakePoll(collected, 0, pressed: true, released: false, held: true, at, ref heldAt);
            RaylibPlatform.TakePoll(collected, 0, pressed: false, released: true, held: false, Screen(300, 0), ref heldAt);
        }
        Frame(collected);
        // Each release counts where the poll before found the button held, though the pointer moved off by the next poll.
        Assert.Equal(times, clicks);

        // The next frame carries nothing.
        journal.Clear();
        Pointer.Step();
        Assert.Empty(journal);
    }

    [Fact]
    public void Clicks_in_one_frame_go_where_each_came_and_a_press_held_at_the_end_stays_pressed()
    {
        var at = Button();
        var collected = new InputState();
        PointerEvents.Note(0, true, at);
        PointerEvents.Note(0, false, at);
        PointerEvents.Note(0, true, Screen(200, 0));   // off the button
        PointerEvents.Note(0, false, Screen(200, 0));
        PointerEvents.Note(0, true, at);
        float wheel = 0f;
        PointerEvents.Take(collected, ref wheel);
        Platform.NextInput.MouseButtons[0] = true;
        Frame(collected);
        Assert.Equal(new[] { "button.down", "button.up", "button.click", "button.down" }, journal);

        Platform.NextInput.PointerPosition = at;
        Pointer.Release();
        Assert.Equal(new[] { "button.down", "button.up", "button.click", "button.down", "button.up", "button.click" }, journal);
    }
}
