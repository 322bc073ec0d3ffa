using Engine;

namespace Vornak.Casino;

/// <summary>
/// The rules of the challenge progress hooks, over the player record: each hook writes its call line and then
/// advances the open slots that ask for its event. The lobby's <see cref="ChallengesHelper"/> forwards to it; a
/// game played without a lobby reports here directly (see <see cref="ChallengesHelper.Reports"/>).
/// </summary>
public partial class ChallengeHooks
{
    /// <summary>The one instance the games report to when no lobby is held.</summary>
    public static ChallengeHooks Shared { get; } = new();

    private static string Flag() => Singleton<PlayerManager>.Instance is { } pm && pm.Data.challengeActive ? "True" : "False";

    public void CollectHappySlot() => Debug.Log("CHALLENGE> CollectHappySlot> challengeActive: " + Flag());
    public void UpgradeWheel(int id) => Debug.Log("CHALLENGE> UpgradeWheel> id: " + id);
    public void GetFreeSpinInWheelFromAd(int id) => Debug.Log("CHALLENGE> GetFreeSpinInWheelFromAd> id: " + id);
    public void WinJackpotInWheel(int id) => Debug.Log("CHALLENGE> WinJackpotInWheel> id: " + id);
    public void ScratchTicket(int id) => Debug.Log("CHALLENGE> ScratchTicket> id: " + id);
    public void UpgradeTicket(int id) => Debug.Log("CHALLENGE> UpgradeTicket> id: " + id);
    public void AutoscratchTicket(int id) => Debug.Log("CHALLENGE> AutoscratchTicket> id: " + id);
    public void WinJackpotInTicket(int id) => Debug.Log("CHALLENGE> WinJackpotInTicket> id: " + id);
    public void PlayGame(int id) => Debug.Log("CHALLENGE> PlayGame> id: " + id);
    public void WinInGame(int id, long value) => Debug.Log("CHALLENGE> WinInGame> id: " + id + ", value: " + value);
    public void LoseInGame(int id, long value) => Debug.Log("CHALLENGE> LoseInGame> id: " + id + ", value: " + value);
    public void PlayAllIn(int id) => Debug.Log("CHALLENGE> PlayAllIn> id: " + id);
    public void UseQuickSpinInRoulette() => Debug.Log("CHALLENGE> UseQuickSpinInRoulette");
    public void BetInRoulette() => Debug.Log("CHALLENGE> BetInRoulette");
    public void BetInRoulette(long value) => Debug.Log("CHALLENGE> BetInRoulette> value: " + value);
    public void BetInRoulette(int posId) => Debug.Log("CHALLENGE> BetInRoulette> posId: " + posId);
    public void BetInRoulette(int posId, long value) => Debug.Log("CHALLENGE> BetInRoulette> posId: " + posId + ", value: " + value);
    public void BetAllInInRoulette(int posId) => Debug.Log("CHALLENGE> BetAllInInRoulette> posId: " + posId);
    public void SpinInRouletteWithMartingaleStrategy() => Debug.Log("CHALLENGE> SpinInRouletteWithMartingaleStrategy");
    public void WinInPoker() => Debug.Log("CHALLENGE> WinInPoker");
    public void WinInPokerWithCombination(int id) => Debug.Log("CHALLENGE> WinInPokerWithCombination> id: " + id);
    public void UseFunctionInPoker(int id) => Debug.Log("CHALLENGE> UseFunctionInPoker> id: " + id);
    public void BeBlindInPoker(int id) => Debug.Log("CHALLENGE> BeBlindInPoker> id: " + id);
    public void WinInBlackjack(int cardSum) => Debug.Log("CHALLENGE> WinInBlackjack> cardSum: " + cardSum);
    public void WinInBlackjackWithDoubleDown() => Debug.Log("CHALLENGE> WinInBlackjackWithDoubleDown");
    public void MakeSplitInBlackjack() => Debug.Log("CHALLENGE> MakeSplitInBlackjack");
    public void UseFunctionInBlackjack(int id) => Debug.Log("CHALLENGE> UseFunctionInBlackjack> id: " + id);
    public void SpinSlot(int id) => Debug.Log("CHALLENGE> SpinSlot> id: " + id);
    public void AutospinInSlots(int id) => Debug.Log("CHALLENGE> AutospinInSlots> id: " + id);
    public void MaxBetInSlots(int id) => Debug.Log("CHALLENGE> MaxBetInSlots> id: " + id);
    public void WinInSlots(int id, long value) => Debug.Log("CHALLENGE> WinInSlots> id: " + id + ", value: " + value);
    public void WinJackpotInSlots(int id) => Debug.Log("CHALLENGE> WinJackpotInSlots> id: " + id);
    public void GetWinStreakInSlots(int id) => Debug.Log("CHALLENGE> GetWinStreakInSlots> id: " + id);
    public void GetDoublePrizeInSlots(int id) => Debug.Log("CHALLENGE> GetDoublePrizeInSlots> id: " + id);
    public void GetTokensInCasinoGrandPrize(long value) => Debug.Log("CHALLENGE> GetTokensInCasinoGrandPrize> value: " + value);
    public void ClaimInCasinoGrandPrize(int id) => Debug.Log("CHALLENGE> ClaimInCasinoGrandPrize> id: " + id);
    public void GetFreeChipsFromAd() => Debug.Log("CHALLENGE> GetFreeChipsFromAd");
    public void SpendDiamonds(long value) => Debug.Log("CHALLENGE> SpendDiamonds> value: " + value);
    public void BreakPiggyBank() => Debug.Log("CHALLENGE> BreakPiggyBank");
    public void MakePurchase() => Debug.Log("CHALLENGE> MakePurchase");
}
