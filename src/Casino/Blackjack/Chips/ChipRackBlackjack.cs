using System.Numerics;
using Engine;
using Engine.UI;
using Vornak.Casino.Blackjack.Rules;

namespace Vornak.Casino;

/// <summary>
/// A spot on the table that sends chips onto a field and swallows chips that fly into it: the top bar's for the you
/// seats, each seat's own beside its field for a bot, and the dealer's. The amount is broken into chips by the rules
/// (<see cref="BlackjackChipRack.RequestAndPlaceChips"/>); the rack sends them in groups of <see cref="maxChunkCount"/>,
/// <see cref="chunkDelay"/> apart, the first group taking what is left over, and counts the chips still flying into it.
/// </summary>
public sealed class ChipRackBlackjack : Behaviour
{
    /// <summary>The rack sends its chips in groups of this many (at least 1).</summary>
    public int maxChunkCount = 5;

    /// <summary>Seconds between two groups.</summary>
    public float chunkDelay = 0.08f;

    /// <summary>A chip's flight into the rack takes a uniform time between these, in seconds.</summary>
    public Vector2 chipAnimationTime = new(0.35f, 0.55f);

    /// <summary>Chips still flying into the rack.</summary>
    public int addChipCount;

    public MotionBlackjack motion = null!;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Chips are still flying into the rack.</summary>
    public bool IsAddChipFlag() => addChipCount > 0;

    /// <summary>Where the rack stands, in the motion's layout units.</summary>
    public Vector2 At => motion.PlaceOf(RectTransform);

    /// <summary>Chips <paramref name="first"/> and on of the field fly from the rack onto it, group after group.</summary>
    public void AnimateChips(BlackjackBetField field, int first, int group)
    {
        int count = field.Chips.Count - first, chunk = Math.Max(1, maxChunkCount);
        var from = At;
        float delay = 0f;
        for (int k = 0; k < count; k++)
        {
            motion.ToField(from, field, first + k, delay, group);
            int left = count - k - 1;
            if (left > 0 && left % chunk == 0) delay += chunkDelay;
        }
    }

    /// <summary>A chip leaves <paramref name="from"/> after <paramref name="delay"/> and flies into the rack, where it lands for <paramref name="owner"/> (none: the dealer).</summary>
    public void AddChip(Vector2 from, float delay, long value, BlackjackSeat? owner, int group)
    {
        addChipCount = Math.Max(addChipCount, 0) + 1;
        motion.ToRack(this, from, delay, Rand.Range(chipAnimationTime.X, chipAnimationTime.Y), value, owner, group);
    }

    /// <summary>A chip has landed in the rack.</summary>
    public void Swallowed() => addChipCount = Math.Max(addChipCount - 1, 0);
}
