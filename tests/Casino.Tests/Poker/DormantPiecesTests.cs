/*
 * Checks small poker pieces on their own, without a running table: a table asset read from JSON, a
 * seat display, the look record and the control buttons. Each is given values through its loader,
 * setters or constructor, and the same values are read back. The seat display needs its text,
 * image and number parts attached before SetData, which writes to them.
 */
using Engine;
using Engine.UI;
using Vornak.Casino;
using Vornak.Casino.Poker.Rules;

namespace Casino.Tests.Poker;

public class DormantPiecesTests : CasinoTest
{
    [Fact]
    public void The_table_asset_the_seat_display_and_the_look_record_keep_what_they_are_given()
    {
        // The JSON leaves out the minimum bet, so the 1000 expected below is the asset's own
        // default.
        var data = JsonForm.FromJson<PokerGameData>("{\"m_Description\":\"Harbour\",\"m_Table\":5,\"m_MaxBet\":50000}");
        Assert.Equal(("Harbour", PokerGameData.TableType.Singapore, 1000L, 50000L), (data.Description, data.Table, data.MinBet, data.MaxBet));

        var display = new GameObject("Display").AddComponent<PokerAvatarDisplay>();
        display.m_DisplayName = new GameObject("Name").AddComponent<Text>();
        display.m_Outline = new GameObject("Outline").AddComponent<Image>();
        display.m_Total = new GameObject("Total").AddComponent<NumberDisplay>();
        var gold = new Color(1f, 0.8f, 0f, 1f);
        display.SetData(null, "Ivo", 4200, gold);
        Assert.Equal(("Ivo", 4200L, gold, gold), (display.GetName(), display.m_Total.m_Value, display.m_Outline.Color, display.m_DisplayName.Color));
        display.SetValue(100, true);
        Assert.Equal(100L, display.m_Total.m_Value);

        // The constructor writes static fields, so the instance can be discarded and the values
        // read from the type; a later construction would replace them for all readers.
        _ = new Avatar(1, 2, 3, 4, 5, 6, 7, 8);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], new[] { Avatar.gender, Avatar.face, Avatar.hairstyle, Avatar.beard, Avatar.eyewear, Avatar.clothes, Avatar.hat, Avatar.accessories });
    }

    [Fact]
    public void A_control_button_shows_its_text_and_fade_and_only_a_toggle_takes_the_selection()
    {
        var direct = new GameControlsBtn(GameControlsBtn.Type.Direct, PokerDefs.ID_GAME_CONTROLS_DIRECT_TEXT_BET);
        var toggle = new GameControlsBtn(GameControlsBtn.Type.Indirect, PokerDefs.ID_GAME_CONTROLS_INDIRECT_TEXT_CHECK);
        direct.SetText(PokerDefs.ID_GAME_CONTROLS_DIRECT_TEXT_CONFIRM);
        direct.SetAlpha(0.5f);
        // Both kinds receive the same call, but the direct button stays unselected while the
        // indirect one takes the selection and can release it again.
        direct.SetSelected(true);
        toggle.SetSelected(true);
        Assert.Equal((PokerDefs.ID_GAME_CONTROLS_DIRECT_TEXT_CONFIRM, 0.5f, false, true), (direct.TextId, direct.Alpha, direct.IsSetSelected, toggle.IsSetSelected));
        toggle.SetSelected(false);
        Assert.False(toggle.IsSetSelected);
    }
}
