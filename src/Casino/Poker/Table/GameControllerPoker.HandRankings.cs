using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Poker.Rules;

namespace Vornak.Casino;

/// <summary>The hand-rankings button's slide in and out, the rounds in which its list opens, and the user's combination passed to it.</summary>
public partial class GameControllerPoker
{
    public GameObject? handRankings;
    public RectTransform? handRankingsBtn;
    /// <summary>The button's y when shown (0) and hidden (1).</summary>
    public float[] handRankingsBtnPos = [0f, -200f];
    public HandRankingsScript? scriptHandRankings;

    private Coroutine? m_handRankingsBtn, m_handRankingsInit;

    /// <summary>The list opens in the betting rounds and between hands, not during the draw, the showdown or the payout.</summary>
    public bool IsHandRankingsListEnabled() => actualGameState is PokerDefs.State.PreFlop or PokerDefs.State.Flop
        or PokerDefs.State.Turn or PokerDefs.State.River or PokerDefs.State.End;

    /// <summary>The button shows at once once the button is drawn, else hides; the list and panel go to their closed state.</summary>
    public void InitHandRankings()
    {
        if (Data.initialDrawComplete) ShowHandRankingsBtn(true);
        else HideHandRankingsBtn(true);
        if (scriptHandRankings == null) return;
        if (!paced || !GameObject.ActiveInHierarchy || IsDestroyed)
        {
            scriptHandRankings.Init();
            return;
        }
        StopCoroutine(m_handRankingsInit);
        m_handRankingsInit = StartCoroutine((m_handRankingsInitRun ??= new InitNextFrame(this)).Begin());
    }

    // The rankings' set-up and the button's slide, kept and started again for every hand.
    private InitNextFrame? m_handRankingsInitRun;
    private SlideRankingsButton? m_handRankingsBtnRun;

    /// <summary>The rankings panel shows at once and is set up on the next frame.</summary>
    private sealed class InitNextFrame(GameControllerPoker game) : SteppedSequence
    {
        public InitNextFrame Begin()
        {
            Restart();
            return this;
        }

        public override bool MoveNext()
        {
            if (Step == 0)
            {
                game.handRankings?.SetActive(true);
                return WaitFrame(1);
            }
            End();
            game.scriptHandRankings!.Init();
            return false;
        }
    }

    public void ShowHandRankingsBtn(bool instant) => MoveHandRankingsBtn(0, instant, PokerDefs.DURATION_GAME_CONTROLS_SHOW);

    public void HideHandRankingsBtn(bool instant) => MoveHandRankingsBtn(1, instant, PokerDefs.DURATION_GAME_CONTROLS_HIDE);

    private void MoveHandRankingsBtn(int anchor, bool instant, float duration)
    {
        if (handRankingsBtn == null) return;
        StopCoroutine(m_handRankingsBtn);
        float y = handRankingsBtnPos[anchor];
        if (anchor == 0) handRankingsBtn.GameObject.SetActive(true);
        if (instant || !GameObject.ActiveInHierarchy || IsDestroyed)
        {
            handRankingsBtn.AnchoredPosition = new Vector2(handRankingsBtn.AnchoredPosition.X, y);
            if (anchor == 1) handRankingsBtn.GameObject.SetActive(false);
            return;
        }
        m_handRankingsBtn = StartCoroutine((m_handRankingsBtnRun ??= new SlideRankingsButton(this)).Begin(y, duration, anchor == 1));
    }

    /// <summary>The rankings button slides to its height, easing out, a step a frame; a slide out hides it at the end.</summary>
    private sealed class SlideRankingsButton(GameControllerPoker game) : SteppedSequence
    {
        private float y, duration, from, t;
        private bool hide;

        public SlideRankingsButton Begin(float y, float duration, bool hide)
        {
            (this.y, this.duration, this.hide) = (y, duration, hide);
            Restart();
            return this;
        }

        public override bool MoveNext()
        {
            var btn = game.handRankingsBtn!;
            if (Step == 0)
            {
                from = btn.AnchoredPosition.Y;
                t = 0f;
            }
            else t += Time.DeltaTime;
            if (t < duration)
            {
                float k = 1f - MathF.Pow(1f - t / duration, 3f);
                btn.AnchoredPosition = new Vector2(btn.AnchoredPosition.X, from + (y - from) * k);
                return WaitFrame(1);
            }
            btn.AnchoredPosition = new Vector2(btn.AnchoredPosition.X, y);
            if (hide) btn.GameObject.SetActive(false);
            return End();
        }
    }

    /// <summary>The user's hand was analysed: its combination and cards go to the rankings panel.</summary>
    public void OnUserCombination(bool delay)
    {
        int user = PokerDefs.PLAYER_ID;
        if (scriptHandRankings == null || !Data.actualPlayingPlayers[user] || !scriptPlayers.IsPlayerActive(user)) return;
        var seat = scriptPlayers.scriptPlayer[user];
        scriptHandRankings.ShowCardsCombination(seat.GetCardsCombination(), seat.GetSortedCardsCombination(m_userCards), actualGameState, delay);
    }

    // The user's combination's cards, written again for each street (the panel reads them at once).
    private readonly CardItem[] m_userCards = new CardItem[5];
}
