using Engine;
using Engine.UI;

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

    protected override void LateUpdate()
    {
        var d = The.PlayerManager.PokerData;
        long pot = 0;
        for (int p = 0; p < d.actualPots.Length; p++) pot += d.actualPots[p];
        potMain.SetActive(pot > 0);
        potText.Value = Format.GetMoney(pot);
        bool placed = game.actualGameState is not (PokerDefs.State.Init or PokerDefs.State.InitialDraw) || d.initialDrawResultStep >= 2;
        for (int m = 0; m < markers.Length; m++)
        {
            int seat = d.gameChipPlayerId[m];
            var target = placed && seat >= 0 && seat < markerPositions.Length ? markerPositions[seat] : markerRestPositions[m];
            // The big blind beside the button when one seat holds both.
            if (placed && m == PokerDefs.ID_GAME_CHIP_BB && seat == d.gameChipPlayerId[PokerDefs.ID_GAME_CHIP_D]) target += new System.Numerics.Vector2(seat == PokerDefs.PLAYER_ID ? -60f : 0f, seat == PokerDefs.PLAYER_ID ? 0f : 60f);
            var at = markers[m].AnchoredPosition;
            float k = 1f - MathF.Pow(0.8f, Time.DeltaTime * 60f);
            markers[m].AnchoredPosition = System.Numerics.Vector2.Lerp(at, target, k);
        }
    }
}
