namespace Vornak.Casino;

/// <summary>Cards already dealt: a seat's fold to the discard pile.</summary>
public partial class CardsControllerScript
{
    /// <summary>The seat's cards fly face down to the discard pile, in card-id order, each to the pile's next place.</summary>
    public void FoldCards(int playerId)
    {
        var d = Data;
        bool any = false;
        for (int i = 0; i < PokerDefs.TOTAL_CARDS; i++)
        {
            if (d.cardsPlayerId[i] != playerId || d.cardsPlacement[i] != PLACEMENT_PLAYERS_CARDS) continue;
            var pos = discardedCardsPosition[d.discardedCardsPointer % discardedCardsPosition.Length];
            d.discardedCardsPointer = (d.discardedCardsPointer + 1) % discardedCardsPosition.Length;
            SaveEntry(d, i, 0, SCALE_DISCARDED_CARDS, -1, -1, false, -1, PLACEMENT_DISCARDED_CARDS, false);
            d.cardsPositionX[i] = pos.X;
            d.cardsPositionY[i] = pos.Y;
            any = true;
        }
        if (!any) return;
        Save();
        scriptGameController.sounds?.PlaySoundCardsTransfer();
        scriptGameController.view?.CardsFolded(playerId);
    }
}
