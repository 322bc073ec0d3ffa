using Vornak.Casino;
using Vornak.Casino.Blackjack.Rules;

namespace Casino.Tests.Blackjack;

/// <summary>The seats' three fields at the table: the main bet, the split hand's and the insurance, each with its own column.</summary>
public class BetFieldPileTests
{
    private static void Bet(BlackjackScene t)
    {
        t.Click("ChipStrip/Chip100");
        t.Click("Field1");
        t.Click("BetButtons/BtnReady");
    }

    [Fact]
    public void After_a_split_the_second_hand_s_chips_lie_on_the_split_field_beside_the_first()
    {
        using var t = new BlackjackScene(5000);
        var table = t.Table;
        // Eights against the dealer's 10 and hole 9; each eight then gets a 10.
        table.Shoe.PlaceAtBeginning([8, 10, 8, 9, 10, 10]);
        Bet(t);
        t.Until(() => table.AwaitingHand != null);
        var seat = table.Players[1];
        var left = t.Screen.FieldOf(seat.LeftField).RectTransform;
        var right = t.Screen.FieldOf(seat.RightField).RectTransform;
        float resting = left.AnchoredPosition.X;
        Assert.Equal(0, t.Screen.ShownChips(seat.RightField));

        Assert.True(table.Act(BlackjackMove.Split));
        t.Until(() => table.AwaitingHand != null && t.Screen.motion!.Inbound(seat.RightField) == 0);
        t.Frames(1);
        Assert.Equal([100L], seat.RightField.Chips);
        Assert.Equal(1, t.Screen.ShownChips(seat.RightField));
        Assert.Equal(1, t.Screen.ShownChips(seat.LeftField));
        // The two fields stand apart, the left hand's on the left; the split chips flew to where their column is.
        var motion = t.Screen.motion!;
        Assert.True(motion.FieldAt(seat.LeftField).X < motion.FieldAt(seat.RightField).X);
        Assert.True(left.AnchoredPosition.X < resting);
        Assert.Equal(motion.ChipAt(seat.RightField, 0), t.Screen.fields[1].RectTransform.AnchoredPosition + right.AnchoredPosition + t.Screen.FieldOf(seat.RightField).ColumnAt(0));

        table.Act(BlackjackMove.Stand);
        t.Until(() => table.AwaitingHand != null);
        table.Act(BlackjackMove.Stand);
        t.UntilBetting();
        t.Frames(1);
        // Back to one field in the middle for the next bet.
        Assert.Equal(0, t.Screen.ShownChips(seat.RightField));
        Assert.Equal(resting, left.AnchoredPosition.X);
    }

    [Fact]
    public void An_insurance_chip_lies_on_the_insurance_field_until_it_is_paid()
    {
        using var t = new BlackjackScene(5000);
        var table = t.Table;
        // The user's 19 against an ace up; the hole card is a 10: the dealer's blackjack pays the insurance.
        table.Shoe.PlaceAtBeginning([10, 11, 9, 10]);
        Bet(t);
        t.Until(() => t.Helper.ActiveBubble != null);
        // The bubble opens out before its buttons take touches.
        t.Seconds(0.5f);
        var seat = table.Players[1];
        Assert.Equal(0, t.Screen.ShownChips(seat.InsuranceField));
        t.Click("Helper/Bubble/Panel/BtnYes");
        t.Until(() => t.Screen.ShownChips(seat.InsuranceField) == 1);
        Assert.Equal([50L], seat.InsuranceField.Chips);
        Assert.Equal(1, t.Screen.ShownChips(seat.LeftField));
        // The insurance column is a place of its own: the left column keeps the bet.
        var insurance = t.Screen.FieldOf(seat.InsuranceField);
        Assert.NotEqual(t.Screen.FieldOf(seat.LeftField).RectTransform.AnchoredPosition, insurance.RectTransform.AnchoredPosition);
        Assert.Equal(ChipBlackjack.IdOf(50), insurance.columns[0].chips[0].ID);
        Assert.Equal(t.Screen.fields[1].RectTransform.AnchoredPosition + insurance.RectTransform.AnchoredPosition + insurance.ColumnAt(0), t.Screen.motion!.ChipAt(seat.InsuranceField, 0));
        t.UntilBetting();
        t.Frames(1);
        Assert.Equal(0, t.Screen.ShownChips(seat.InsuranceField));
    }
}

/// <summary>A chip object's looks: its id, value and pictures, and how usable, ghost and fade settle its opacity, shadow and glow.</summary>
public class ChipObjectTests
{
    [Fact]
    public void A_chip_moves_to_its_place_swelling_half_way_and_ends_tilted_within_its_range()
    {
        using var t = new BlackjackScene(5000);
        var chip = t.Screen.motion!.chipPool[0];
        chip.GameObject.SetActive(true);
        chip.RectTransform.AnchoredPosition = System.Numerics.Vector2.Zero;
        int done = 0;
        chip.MoveTo(120f, -60f, 0.5f, Engine.Tweening.Ease.Linear, () => done++);
        t.Frames(15);   // a quarter of a second: half way
        Assert.Equal(60f, chip.RectTransform.AnchoredPosition.X, 0);
        Assert.Equal(chip.animationScale, chip.Transform.LocalScale.X, 1);
        t.Frames(16);
        Assert.Equal(1, done);
        Assert.Equal(new System.Numerics.Vector2(120f, -60f), chip.RectTransform.AnchoredPosition);
        Assert.Equal(1f, chip.Transform.LocalScale.X, 3);
        float z = chip.Transform.LocalEulerAngles.Z;
        Assert.True(MathF.Min(z, 360f - z) <= chip.angleRange + 0.01f);
    }

    [Theory]
    [InlineData(true, false, 1f, 1f)]
    [InlineData(false, false, 1f, 0.45f)]
    [InlineData(true, true, 1f, 0.6f)]
    [InlineData(false, true, 0.5f, 0.3f)]
    [InlineData(true, false, 0.5f, 0.5f)]
    public void The_opacity_follows_usable_ghost_and_fade(bool interactable, bool ghost, float alpha, float expected)
    {
        using var t = new BlackjackScene(5000);
        var chip = t.Screen.betFields[0].columns[0].chips[0];
        chip.Init(4);
        chip.Interactable = interactable;
        chip.Ghost = ghost;
        chip.Alpha = alpha;
        Assert.Equal(expected, chip.CanvasGroup.Alpha, 3);
        Assert.Equal(interactable, chip.Active.Enabled);
        Assert.Equal(!interactable, chip.Inactive.Enabled);
        Assert.Equal(alpha >= 1f, chip.Shadow.ActiveSelf);
    }

    [Fact]
    public void Init_takes_the_value_and_pictures_of_the_id_and_the_all_in_chip_casts_no_shadow_or_glow()
    {
        using var t = new BlackjackScene(5000, art: true);
        var chip = t.Screen.betFields[0].columns[0].chips[0];
        chip.SetGlow(true);
        chip.Init(9);
        Assert.Equal(25000, chip.Value);
        Assert.Equal("chip-25K", chip.Active.Sprite!.Name);
        Assert.Equal("Grey-chip-25K", chip.Inactive.Sprite!.Name);
        Assert.False(chip.Glow.ActiveSelf);
        Assert.True(chip.Shadow.ActiveSelf);
        chip.SetGlow(true);
        Assert.True(chip.Glow.ActiveSelf);
        // Fading below full turns the glow off.
        chip.Alpha = 0.9f;
        Assert.False(chip.Glow.ActiveSelf);

        chip.AllIn = true;
        chip.Value = 4321;
        chip.Init(ChipBlackjack.AllInId);
        Assert.Equal(4321, chip.Value);
        Assert.Equal("chip-all-in", chip.Active.Sprite!.Name);
        chip.SetShadow(true);
        chip.SetGlow(true);
        Assert.False(chip.Shadow.ActiveSelf);
        Assert.False(chip.Glow.ActiveSelf);
        // An unusable chip casts no shadow either.
        chip.AllIn = false;
        chip.Interactable = false;
        chip.SetShadow(true);
        Assert.False(chip.Shadow.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(24, 1)]
    [InlineData(25, 2)]
    [InlineData(10000000, 15)]
    [InlineData(15000000, 15)]
    public void A_value_shows_the_picture_of_the_largest_chip_it_reaches(long value, int id) => Assert.Equal(id, ChipBlackjack.IdOf(value));
    /// <summary>
    /// The leftmost place a column of the main field may take, as it rests and as it stands moved over and shrunk
    /// after a split, stays right of where each seat's name (and a bot's total) ends: the chips never cover them.
    /// </summary>
    [Fact]
    public void The_main_field_s_chips_stay_clear_of_the_seat_s_name_also_after_a_split()
    {
        using var t = new BlackjackScene(5000);
        var screen = t.Screen;
        for (int s = 0; s < BlackjackRules.Seats; s++)
        {
            var left = screen.betFields[BlackjackTableScreen.FieldOf(s, BlackjackBetField.Kind.Left)];
            float margin = left.allowedOverlap * left.chipSize - left.Layout.Width / 2f;
            float resting = left.restingAt.X + margin;
            float split = left.restingAt.X - BlackjackTableScreen.SplitColumnX + BlackjackTableScreen.SplitColumnScale * margin;
            foreach (var label in new[] { screen.seatNames[s].RectTransform, screen.botTotals[s].RectTransform })
            {
                float end = label.AnchoredPosition.X + label.SizeDelta.X / 2f;
                Assert.True(Math.Min(resting, split) >= end, $"seat {s}: a chip may reach {Math.Min(resting, split)}, the label ends at {end}");
            }
        }
    }
}
