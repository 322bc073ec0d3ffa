using Engine;
using Engine.UI;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>The pot on the table: its total over every pot of the hand, hidden while the pot is empty, and the three markers at their seats.</summary>
public class PotScript : Behaviour
{
    public GameControllerPoker game = null!;
    public GameObject potMain = null!;
    public Text potText = null!;
    /// <summary>The dealer button, small-blind and big-blind markers.</summary>
    public RectTransform[] markers = [];
    /// <summary>Each seat's marker place.</summary>
    public System.Numerics.Vector2[] markerPositions = [];
    public System.Numerics.Vector2[] markerRestPositions = [];
    /// <summary>The total the text shows while it counts towards the pots' total in ten steps.</summary>
    public long shownPot;
    private long countStep, countTarget, textValue = -1;
    private float countTime;

    public const int COUNT_STEPS = 10;
    public const float COUNT_STEP_TIME = 0.05f;

    /// <summary>The step the text counts by from <paramref name="shown"/> to <paramref name="target"/>: a tenth of the way, at least 1.</summary>
    public static long CountStep(long shown, long target)
    {
        long step = (target - shown) / COUNT_STEPS;
        return step != 0 ? step : Math.Sign(target - shown);
    }

    /// <summary>The text's next value: one step on, never past the target.</summary>
    public static long CountOn(long shown, long target, long step)
    {
        long next = shown + step;
        return step > 0 ? Math.Min(next, target) : Math.Max(next, target);
    }

    /// <summary>The text shows the total at once (a table set up or resumed).</summary>
    public void SnapPot() => shownPot = TotalPots();

    private static long TotalPots()
    {
        var d = The.PlayerManager.PokerData;
        long pot = 0;
        for (int p = 0; p < d.actualPots.Length; p++) pot += d.actualPots[p];
        return pot;
    }

    protected override void LateUpdate()
    {
        var d = The.PlayerManager.PokerData;
        long pot = TotalPots();
        if (pot != shownPot)
        {
            if (pot != countTarget || countStep == 0)
            {
                countTarget = pot;
                countStep = CountStep(shownPot, pot);
            }
            if ((countTime += Time.DeltaTime) >= COUNT_STEP_TIME)
            {
                countTime -= COUNT_STEP_TIME;
                shownPot = CountOn(shownPot, pot, countStep);
            }
        }
        else
        {
            countStep = 0;
            countTime = 0f;
        }
        potMain.SetActive(pot > 0 || shownPot > 0);
        if (textValue != shownPot) Format.ShowMoney(potText, textValue = shownPot);
        bool placed = game.actualGameState is not (PokerDefs.State.Init or PokerDefs.State.InitialDraw) || d.initialDrawResultStep >= 2;
        for (int m = 0; m < markers.Length; m++)
        {
            int seat = d.gameChipPlayerId[m];
            var target = placed && seat >= 0 && seat < markerPositions.Length ? markerPositions[seat] : markerRestPositions[m];
            // The big blind beside the button, away from the seat, when one seat holds both.
            if (placed && m == PokerDefs.ID_GAME_CHIP_BB && seat == d.gameChipPlayerId[PokerDefs.ID_GAME_CHIP_D]) target += new System.Numerics.Vector2(seat == PokerDefs.PLAYER_ID || seat >= 3 ? -60f : 60f, 0f);
            var at = markers[m].AnchoredPosition;
            float k = 1f - MathF.Pow(0.8f, Time.DeltaTime * 60f);
            markers[m].AnchoredPosition = System.Numerics.Vector2.Lerp(at, target, k);
        }
    }
}
