using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Poker.Art;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>
/// The table in motion: chips flying from a seat to its bet, from the bets to the pot and from the pot to the
/// winners; the dealer's hands dealing, burning and shuffling; the seats' warnings. It only shows what the rules did: every chip is already where the record says.
/// </summary>
public class PokerTableView : Behaviour
{
    /// <summary>Chips flying from the pot, shared out among its winners.</summary>
    public const int POT_FLYING_CHIPS = 12;

    public GameControllerPoker game = null!;
    public PlayersControllerScript seats = null!;
    public CroupierScript croupier = null!;
    public SoundsScript sounds = null!;
    public CardScript[] cards = [];
    /// <summary>Each seat's centre and its bet box, and the pot, in the table's layout units.</summary>
    public Vector2[] seatPositions = [], betPositions = [];
    public Vector2 potPosition;
    /// <summary>The pot's rows of chips: per layout, per column (a seat's order of betting) and row (a street).</summary>
    public Vector2[][] potChipLayouts = [];
    public Image[] potChips = [];
    /// <summary>The pool of flying chips.</summary>
    public Image[] flyers = [];

    private struct Flight
    {
        public Vector2 From, To;
        public float Delay, Time, Duration;
        public bool Live;
    }

    private Flight[] flights = [];

    protected override void Awake() => flights = new Flight[flyers.Length];

    /// <summary>A table set up: warnings hidden, nothing flying, the pot's chips as the record holds them.</summary>
    public void InitTable()
    {
        seats.InitWarning();
        for (int i = 0; i < flights.Length; i++) flights[i].Live = false;
        croupier.SetHandsAnimationSkin(CroupierScript.SkinForCasino(LoadingParameters.activeGameCasino));
        foreach (var card in cards) card.backSprite = CardArt.BackOf(LoadingParameters.activeGameCasino == GamesDefs.ID_CASINO_OFFLINE ? 0 : LoadingParameters.activeGameCasino + 1);
    }

    /// <summary>How many of the pot's flying chips go to each winner: the first (chips mod winners) one more, each at least one.</summary>
    public static int[] ChipsPerWinner(int chips, int winners)
    {
        var share = new int[Math.Max(0, winners)];
        for (int w = 0; w < share.Length; w++) share[w] = ChipsOfWinner(chips, winners, w);
        return share;
    }

    /// <summary>The flying chips of the winner <paramref name="w"/> of <see cref="ChipsPerWinner"/>.</summary>
    private static int ChipsOfWinner(int chips, int winners, int w) => Math.Max(1, chips / winners + (w < chips % winners ? 1 : 0));

    public void ChipToBet(int seat) => Fly(seatPositions[seat], betPositions[seat], 0f, PokerDefs.DURATION_TRANSFER_BET);

    public void BetToPot(int seat, int column, int row) => Fly(betPositions[seat], PotChipPosition(column, row), 0f, PokerDefs.DURATION_TRANSFER_BET_TO_POT);

    public void PotToWinners(int[] winners, long[] shares)
    {
        for (int w = 0; w < winners.Length; w++)
            for (int k = 0, n = ChipsOfWinner(POT_FLYING_CHIPS, winners.Length, w); k < n; k++)
                Fly(potPosition + new Vector2((k % 4 - 1.5f) * 14f, k / 4 * 8f), seatPositions[winners[w]], k * 0.03f, PokerDefs.DURATION_TRANSFER_POT);
    }

    /// <summary>Where the pot's chip of a seat's column and a street's row lies in the table's layout.</summary>
    public Vector2 PotChipPosition(int column, int row)
    {
        var d = The.PlayerManager.PokerData;
        var layout = potChipLayouts[Math.Clamp(d.potChipsPositionsId, 0, potChipLayouts.Length - 1)];
        int c = Math.Clamp(column, 0, PokerDefs.MAX_PLAYERS - 1);
        return potPosition + layout[c] + new Vector2(0f, Math.Min(row, 3) * 7f);
    }

    private void Fly(Vector2 from, Vector2 to, float delay, float duration)
    {
        for (int i = 0; i < flights.Length; i++)
        {
            if (flights[i].Live) continue;
            flights[i] = new Flight { From = from, To = to, Delay = delay, Duration = duration, Live = true };
            var t = (RectTransform)flyers[i].Transform;
            t.AnchoredPosition = from;
            flyers[i].GameObject.SetActive(delay <= 0f);
            return;
        }
    }

    /// <summary>Chips still on their way.</summary>
    public int ChipsInFlight
    {
        get
        {
            int n = 0;
            foreach (var f in flights) if (f.Live) n++;
            return n;
        }
    }

    public void CardsFolded(int seat) { }

    public void Shuffle(bool placeCards)
    {
        croupier.PlayAnimation(CroupierScript.AnimationType.ShuffleCards);
        sounds.PlaySoundCardsShuffleWithDelay();
    }

    public float ShuffleDuration(bool placeCards) =>
        croupier.GetAnimationDuration(CroupierScript.AnimationType.ShuffleCards) + (placeCards ? croupier.GetAnimationDuration(CroupierScript.AnimationType.PlaceCards) : 0f);

    public void HideWarnings() => seats.HideWarnings(false);

    public void HideAllWarnings() => seats.HideAllWarnings();

    public void ShowAllInLabel(int seat) => seats.ShowAllInWarningForced(seat);

    protected override void LateUpdate()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < flights.Length; i++)
        {
            ref var f = ref flights[i];
            if (!f.Live) continue;
            if (f.Delay > 0f)
            {
                f.Delay -= dt;
                if (f.Delay > 0f) continue;
                flyers[i].GameObject.SetActive(true);
            }
            f.Time += dt;
            float k = MathF.Min(1f, f.Time / f.Duration);
            float e = 1f - MathF.Pow(1f - k, 3f);
            // A flat arc above the straight line.
            var at = Vector2.Lerp(f.From, f.To, e) + new Vector2(0f, MathF.Sin(k * MathF.PI) * 30f);
            ((RectTransform)flyers[i].Transform).AnchoredPosition = at;
            if (k >= 1f)
            {
                f.Live = false;
                flyers[i].GameObject.SetActive(false);
            }
        }
        ShowPotChips();
    }

    /// <summary>The pot's chips: each seat's column to the rows its bets reached.</summary>
    private void ShowPotChips()
    {
        var d = The.PlayerManager.PokerData;
        bool any = false;
        foreach (long p in d.actualPots) any |= p > 0;
        int n = 0;
        for (int s = 0; s < PokerDefs.MAX_PLAYERS; s++)
        {
            int column = d.potChipsPlayersPointer[s];
            for (int row = 0; row < 4; row++, n++)
            {
                var chip = potChips[n];
                bool on = any && column >= 0 && row < d.potChipsPointer[s];
                chip.GameObject.SetActive(on);
                if (on) ((RectTransform)chip.Transform).AnchoredPosition = PotChipPosition(column, row);
            }
        }
    }
}
