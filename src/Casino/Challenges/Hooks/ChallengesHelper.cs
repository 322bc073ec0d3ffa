/*
 * Gives holders of this component the same challenge rules that Reports offers to code without
 * one. Each method reads ChallengeHooks.Shared at the moment of the call and passes its arguments
 * on unchanged, so reports through either route meet in one object. No range check or filter
 * happens here; what an id or value means is settled by the shared rules.
 */
using Engine;

namespace Vornak.Casino;

/// <summary>
/// The challenge progress hooks on the lobby controller's object: every hook forwards to the shared
/// <see cref="ChallengeHooks"/>; the hooks keep no state of the component itself.
/// </summary>
public partial class ChallengesHelper : Behaviour
{
    /// <summary>
    /// The hooks below test none of these four fields, so a report is forwarded even while m_active
    /// is false.
    /// </summary>
    public bool m_active;
    public double m_countdown;
    public bool m_waitingForInternetConnection;
    public float m_internetConnectionDelayCounter;

    /// <summary>Where a game reports: the shared rules, which the lobby's helper forwards to as well, so a report counts alike with or without a lobby.</summary>
    public static ChallengeHooks Reports => ChallengeHooks.Shared;

    /// <summary>
    /// Shared is looked up inside each call and not kept in a field, so a hook uses whatever object
    /// Shared returns at that time.
    /// </summary>
    public void CollectHappySlot() => ChallengeHooks.Shared.CollectHappySlot();
    public void UpgradeWheel(int id) => ChallengeHooks.Shared.UpgradeWheel(id);
    public void GetFreeSpinInWheelFromAd(int id) => ChallengeHooks.Shared.GetFreeSpinInWheelFromAd(id);
    public void WinJackpotInWheel(int id) => ChallengeHooks.Shared.WinJackpotInWheel(id);
    public void ScratchTicket(int id) => ChallengeHooks.Shared.ScratchTicket(id);
    public void UpgradeTicket(int id) => ChallengeHooks.Shared.UpgradeTicket(id);
    public void AutoscratchTicket(int id) => ChallengeHooks.Shared.AutoscratchTicket(id);
    public void WinJackpotInTicket(int id) => ChallengeHooks.Shared.WinJackpotInTicket(id);
    public void PlayGame(int id) => ChallengeHooks.Shared.PlayGame(id);
    /// <summary>
    /// An int widens to long silently, so swapping an int id with an int amount still compiles and
    /// reports the wrong pair.
    /// </summary>
    public void WinInGame(int id, long value) => ChallengeHooks.Shared.WinInGame(id, value);
    public void LoseInGame(int id, long value) => ChallengeHooks.Shared.LoseInGame(id, value);
    public void PlayAllIn(int id) => ChallengeHooks.Shared.PlayAllIn(id);
    public void UseQuickSpinInRoulette() => ChallengeHooks.Shared.UseQuickSpinInRoulette();
    public void BetInRoulette() => ChallengeHooks.Shared.BetInRoulette();
    /// <summary>
    /// The argument's type alone picks between this overload and the next. BetInRoulette(5L)
    /// reports an amount of 5, while BetInRoulette(5) reports position 5, so an amount held in an
    /// int must be cast to long.
    /// </summary>
    public void BetInRoulette(long value) => ChallengeHooks.Shared.BetInRoulette(value);
    public void BetInRoulette(int posId) => ChallengeHooks.Shared.BetInRoulette(posId);
    public void BetInRoulette(int posId, long value) => ChallengeHooks.Shared.BetInRoulette(posId, value);
    public void BetAllInInRoulette(int posId) => ChallengeHooks.Shared.BetAllInInRoulette(posId);
    public void SpinInRouletteWithMartingaleStrategy() => ChallengeHooks.Shared.SpinInRouletteWithMartingaleStrategy();
    public void WinInPoker() => ChallengeHooks.Shared.WinInPoker();
    public void WinInPokerWithCombination(int id) => ChallengeHooks.Shared.WinInPokerWithCombination(id);
    public void UseFunctionInPoker(int id) => ChallengeHooks.Shared.UseFunctionInPoker(id);
    public void BeBlindInPoker(int id) => ChallengeHooks.Shared.BeBlindInPoker(id);
    /// <summary>
    /// Takes the hand's card sum where the neighbouring hooks take an id; both are int, so the
    /// compiler will not catch a mix-up.
    /// </summary>
    public void WinInBlackjack(int cardSum) => ChallengeHooks.Shared.WinInBlackjack(cardSum);
    public void WinInBlackjackWithDoubleDown() => ChallengeHooks.Shared.WinInBlackjackWithDoubleDown();
    public void MakeSplitInBlackjack() => ChallengeHooks.Shared.MakeSplitInBlackjack();
    public void UseFunctionInBlackjack(int id) => ChallengeHooks.Shared.UseFunctionInBlackjack(id);
    public void SpinSlot(int id) => ChallengeHooks.Shared.SpinSlot(id);
    public void AutospinInSlots(int id) => ChallengeHooks.Shared.AutospinInSlots(id);
    public void MaxBetInSlots(int id) => ChallengeHooks.Shared.MaxBetInSlots(id);
    public void WinInSlots(int id, long value) => ChallengeHooks.Shared.WinInSlots(id, value);
    public void WinJackpotInSlots(int id) => ChallengeHooks.Shared.WinJackpotInSlots(id);
    public void GetWinStreakInSlots(int id) => ChallengeHooks.Shared.GetWinStreakInSlots(id);
    public void GetDoublePrizeInSlots(int id) => ChallengeHooks.Shared.GetDoublePrizeInSlots(id);
    public void GetTokensInCasinoGrandPrize(long value) => ChallengeHooks.Shared.GetTokensInCasinoGrandPrize(value);
    public void ClaimInCasinoGrandPrize(int id) => ChallengeHooks.Shared.ClaimInCasinoGrandPrize(id);
    public void GetFreeChipsFromAd() => ChallengeHooks.Shared.GetFreeChipsFromAd();
    public void SpendDiamonds(long value) => ChallengeHooks.Shared.SpendDiamonds(value);
    public void BreakPiggyBank() => ChallengeHooks.Shared.BreakPiggyBank();
    public void MakePurchase() => ChallengeHooks.Shared.MakePurchase();
}
