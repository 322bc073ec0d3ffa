/*
 * Covers three small pieces that need no running round: a table asset read from JSON, a seat's
 * avatar display and a seat's type setter. Each is built by hand and read back through its public
 * members.
 */
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;
using Vornak.Casino.Roulette;

namespace Casino.Tests.Blackjack;

public class DormantPiecesTests : CasinoTest
{
    [Fact]
    public void The_table_asset_the_seat_display_and_SetType_do_what_they_say()
    {
        // The JSON names no maximum bet, so the 10000 expected below comes from the class and not
        // from the input.
        var data = JsonForm.FromJson<BlackjackGameData>("{\"m_Description\":\"High stakes\",\"m_Table\":3,\"m_MinBet\":500}");
        Assert.Equal(("High stakes", BlackjackGameData.TableType.Macau, 500L, 10000L), (data.Description, data.Table, data.MinBet, data.MaxBet));

        var go = new GameObject("Display");
        var display = go.AddComponent<BlackjackAvatarDisplay>();
        display.m_DisplayName = new GameObject("Name").AddComponent<Text>();
        display.m_Outline = new GameObject("Outline").AddComponent<Image>();
        display.m_Total = new GameObject("Total").AddComponent<NumberDisplay>();
        // One colour is passed in and must reach both the outline and the name text.
        display.SetData(null, "Ana", 1234, new Color(1f, 0f, 0f, 1f));
        Assert.Equal(("Ana", 1234L, new Color(1f, 0f, 0f, 1f), new Color(1f, 0f, 0f, 1f)), (display.GetName(), display.m_Total.m_Value, display.m_Outline.Color, display.m_DisplayName.Color));

        var seat = new GameObject("Seat").AddComponent<PlayerBlackjack>();
        seat.SetType(Types.AI);
        Assert.Equal(Types.AI, seat.type);
    }
}
