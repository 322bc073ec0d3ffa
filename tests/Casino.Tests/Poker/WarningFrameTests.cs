/*
 * Drives the warning frame through the seats' init, show and hide calls, then reads the canvas
 * group's alpha and which of the two variant objects is active after a counted number of frames.
 */
using Engine;
using Engine.UI;
using Vornak.Casino;

namespace Casino.Tests.Poker;

/// <summary>The table's warning frame on screen, following the seats' frame state.</summary>
public class WarningFrameTests : PokerScene
{
    public WarningFrameTests() => AnswerUser = false;

    [Fact]
    public void The_frame_fades_in_its_variant_and_out_again()
    {
        Frames(5);
        var group = Find<CanvasGroup>("TableCanvas/WarningFrames");
        var frame = Find<WarningFrameScript>("Table");
        var (allIn, raise) = (frame.allInFrame, frame.raiseFrame);
        Seats.InitWarning();
        Frames(10);
        Assert.Equal(0f, group.Alpha);
        Seats.ShowWarningFrame(true);
        // Eight frames land inside the fade, hence the open range; ten more must complete it to
        // exactly 1.
        Frames(8);
        Assert.InRange(group.Alpha, 0.3f, 0.99f);
        Frames(10);
        Assert.Equal(1f, group.Alpha);
        Assert.True(allIn.ActiveSelf && !raise.ActiveSelf);
        // Switches variant while the frame is already shown, so one frame is enough.
        Seats.ShowWarningFrame(false);
        Frame();
        Assert.True(raise.ActiveSelf && !allIn.ActiveSelf);
        Seats.HideWarningFrame();
        Frames(7);
        Assert.Equal(0f, group.Alpha);
    }
}
