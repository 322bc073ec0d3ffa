/*
 * Creates the tree of game objects that a StrategiesController works with and stores each one in
 * the controller's matching field. The objects are bare: Build gives them a name and a parent but
 * no component, size or picture. SceneRoulette calls it once the table, bet engine and timer
 * exist, and switches the root off afterwards, so the objects' own active states show only when
 * the root is switched on again.
 */
using Engine;
using Vornak.Casino.Roulette;

namespace Vornak.Casino.Scenes;

/// <summary>
/// The strategies' part of the roulette scene: the menu layer with its overlay and content, the strategy
/// panel with its spin and stop buttons, the autospin menu, the overlays and the three bubbles of a run.
/// </summary>
public static class SceneRouletteStrategies
{
    /// <summary>
    /// The table, helper and timer are only stored, not read, so the caller may go on setting them
    /// up after this call.
    /// </summary>
    public static void Build(StrategiesController s, GameObject table, RouletteHelper helper, RouletteTimer timer)
    {
        var root = s.GameObject;
        s.game = table;
        s.m_RouletteHelper = helper;
        s.m_Timer = timer;

        s.strategiesOverlayLayout = Child(root, "OverlayLayout");
        s.strategiesContent = Child(root, "Content");

        // The chained assignment puts one object into both the local and the field, so what is
        // added to the local belongs to the controller's panel.
        var panel = s.contentStrategy = Child(root, "Panel");
        s.strategyInfoValueLine1 = [Child(panel, "SpinsLeft"), Child(panel, "SequenceLength")];
        s.contentStrategySequence = Child(panel, "Sequence");
        s.sequencePreview = Child(s.contentStrategySequence, "Preview");
        s.sequenceBtnInfo = Child(s.contentStrategySequence, "BtnInfo");
        s.btnPreviewBgOpened = Child(s.contentStrategySequence, "BgOpened");
        s.btnPreviewBgClosed = Child(s.contentStrategySequence, "BgClosed");

        var spin = Child(panel, "BtnSpin");
        // These fields take collections, as the two-object info line above shows; each state of
        // the button has a single object here.
        s.btnSpinContentSpin = [Child(spin, "Spin")];
        s.btnSpinContentSpinHoldForAuto = [Child(spin, "SpinHoldForAuto")];
        s.btnSpinContentAutospin = [Child(spin, "Autospin")];
        s.strategyBtnSpinBg = Child(spin, "Bg");
        // The one object that starts inactive, so the spin button begins with its normal
        // background.
        s.strategyBtnSpinBgPressed = Child(spin, "BgPressed", active: false);
        var stop = Child(panel, "BtnStop");
        s.btnStopContentStopStrategy = [Child(stop, "StopStrategy")];
        s.btnStopContentStopAutospin = [Child(stop, "StopAutospin")];

        s.strategyOverlay = Child(root, "OverlayStop");
        s.strategyOverlayFull = Child(root, "OverlayFull");
        s.strategyOverlayDark = Child(root, "OverlayDark");
        s.autospinMenu = Child(root, "AutospinMenu");
        s.tempFlag = Child(root, "TempFlag");

        s.strategyBubbleStop = Child(root, "BubbleStop");
        var info = s.strategyBubbleInfo = Child(root, "BubbleInfo");
        // The six values below hang under End, not under the bubble, so switching End off hides
        // them while Repeat can stay visible.
        s.strategyBubbleInfoContentEnd = Child(info, "End");
        s.strategyBubbleInfoContentRepeat = Child(info, "Repeat");
        s.strategyBubbleBetPerSpin = Child(s.strategyBubbleInfoContentEnd, "BetPerSpin");
        s.strategyBubbleStartingBet = Child(s.strategyBubbleInfoContentEnd, "StartingBet");
        s.strategyBubbleSequenceLength = Child(s.strategyBubbleInfoContentEnd, "SequenceLength");
        s.strategyBubbleNumberOfSpins = Child(s.strategyBubbleInfoContentEnd, "NumberOfSpins");
        s.strategyBubbleEarningsValueWin = Child(s.strategyBubbleInfoContentEnd, "EarningsWin");
        s.strategyBubbleEarningsValueLose = Child(s.strategyBubbleInfoContentEnd, "EarningsLose");
        var info2 = s.strategyBubbleInfo2 = Child(root, "BubbleInfo2");
        // The names repeat those under End; only the parent tells the pairs apart, so a search by
        // name must start from the right bubble.
        s.strategyBubbleEarningsValueWin2 = Child(info2, "EarningsWin");
        s.strategyBubbleEarningsValueLose2 = Child(info2, "EarningsLose");
    }

    private static GameObject Child(GameObject parent, string name, bool active = true)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        if (!active) go.SetActive(false);
        return go;
    }
}
