using System.Numerics;
using Engine;
using Vornak.Casino.Roulette.Rules;

namespace Vornak.Casino.Roulette;

// The drawing half of the bet engine: every seat's chips on the layout, redrawn from its stack, and the
// bet tags with the seats' amounts.
public partial class RouletteHelper
{
    /// <summary>Each further chip of a zone's stack lies this far up and to the left of the one below (world units).</summary>
    public static readonly Vector3 k_ChipStackStep = new(-0.0187f, 0.0187f, 0f);

    /// <summary>The chip picture of a value (0 for the all-in chip); null when there is none.</summary>
    public RouletteChipData? GetChipData(int chipValue)
    {
        foreach (var data in m_Chips)
            if (data.Value == chipValue) return data;
        return null;
    }

    /// <summary>
    /// Redraws all chips of a seat from its stack: per zone one all-in chip where the seat went all in,
    /// else the zone's chip stack from the largest denomination up, leaving out chips still flying to it.
    /// The player's whole total staked on one zone is drawn as one all-in chip.
    /// </summary>
    public void RefreshChips(RouletteClient client)
    {
        DestroyDrawnChips(client);
        if (!s_Bets.ContainsKey(client)) return;
        var lookup = ZoneLookup(client, s_RefreshLookup);
        if (lookup == null) return;
        bool allInDrawn = false;
        s_AllInZones.TryGetValue(client, out var allInZone);
        foreach (var (zone, stake) in lookup)
        {
            if (allInZone != null && zone == allInZone)
            {
                DrawAllIn(client, zone);
                allInDrawn = true;
                continue;
            }
            var offset = Vector3.Zero;
            var stack = DrawnStack(zone, stake, s_RefreshStack);
            foreach (var (value, count) in stack)
            {
                var data = GetChipData((int)value);
                if (data == null) continue;
                for (long k = 0; k < count; k++)
                {
                    AddDrawn(client, TableChip(data, m_ChipParent, ZonePosition(zone) + offset));
                    offset += k_ChipStackStep;
                }
            }
        }

        if (allInDrawn || !IsLocal(client) || lookup.Count != 1 || Pm.Data.total != 0) return;
        RoulettePlacementZone? whole = null;
        foreach (var (zone, stake) in lookup)
            if (stake == Pm.RouletteData.bet) { whole = zone; break; }
        if (whole == null) return;
        DestroyDrawnChips(client);
        DrawAllIn(client, whole);
        if (m_DisabledSoundChipAllIn) return;
        m_DisabledSoundChipAllIn = true;
        Invoke(nameof(EnableSoundChipAllIn), 0.25f);
        m_LayoutScript?.PlaySoundChipAllIn();
    }

    public void EnableSoundChipAllIn() => m_DisabledSoundChipAllIn = false;

    /// <summary>Takes the seat's drawn chips off the cloth.</summary>
    public void HideChips(RouletteClient client) => DestroyDrawnChips(client);

    /// <summary>The simulated seats' chips come back (shown) or go (hidden) with the switch.</summary>
    public void HandleHideBetsSwitch(bool shown)
    {
        foreach (var seat in ClientsManager.s_BotLookup.Keys)
        {
            if (shown) RefreshChips(seat);
            else HideChips(seat);
        }
    }

    /// <summary>Where a seat's tag on a zone sits relative to the zone: on its top chip, or on the zone itself when nothing of the seat is drawn there.</summary>
    public Vector3 GetTotalOffset(RouletteClient client, RoulettePlacementZone zone)
    {
        if (!IsLocal(client) && m_HideBetsSwitch != null && !m_HideBetsSwitch.Shown) return Vector3.Zero;
        if (!s_Bets.ContainsKey(client)) return Vector3.Zero;
        if (s_AllInZones.TryGetValue(client, out var allIn) && allIn == zone) return Vector3.Zero;
        var lookup = ZoneLookup(client, s_OffsetLookup);
        if (lookup == null || !lookup.TryGetValue(zone, out long stake)) return Vector3.Zero;
        long n = 0;
        foreach (var (value, count) in DrawnStack(zone, stake, s_OffsetStack))
            if (GetChipData((int)value) != null) n += count;
        return k_ChipStackStep * n;
    }

    /// <summary>Every zone of the seat gets a tag with its amount in the seat's colour, on the top chip, growing.</summary>
    public void ShowBetTags(RouletteClient client)
    {
        if (m_TagTemplate == null) return;
        var lookup = ZoneLookup(client, s_TagsLookup);
        if (lookup == null) return;
        if (!s_TagInstances.TryGetValue(client, out var tags)) s_TagInstances[client] = tags = new List<RouletteBetTag>();
        foreach (var (zone, stake) in lookup)
        {
            var tag = RouletteBetTag.Create(m_TagTemplate, m_TagParent, ZonePosition(zone) + GetTotalOffset(client, zone), stake, client.Color, SpareTags);
            tags.Add(tag);
            tag.Show(false);
        }
    }

    public void HideBetTags(RouletteClient client, bool instant)
    {
        if (!s_TagInstances.TryGetValue(client, out var tags)) return;
        foreach (var tag in tags)
            if (tag != null) tag.Hide(instant);
        tags.Clear();
    }

    /// <summary>A placed chip landed: one tag with the zone's new amount, shown for 0.75 s.</summary>
    public void PreviewBetTag(RouletteClient client, RoulettePlacementZone zone)
    {
        if (m_TagTemplate == null) return;
        var lookup = ZoneLookup(client, s_TagsLookup);
        if (lookup == null || !lookup.TryGetValue(zone, out long stake)) return;
        RouletteBetTag.Create(m_TagTemplate, m_TagParent, ZonePosition(zone) + GetTotalOffset(client, zone), stake, client.Color, SpareTags).ShowAndDestroy(0.75f);
    }

    /// <summary>While the layout is pressed every seat shows its tags (the simulated ones too, even when their chips are hidden).</summary>
    public void HandleLayoutPressed()
    {
        if (ClientsManager.s_LocalClient is { } local) ShowBetTags(local);
        foreach (var seat in ClientsManager.s_AIClients) ShowBetTags(seat);
    }

    public void HandleLayoutReleased()
    {
        if (ClientsManager.s_LocalClient is { } local) HideBetTags(local, false);
        foreach (var seat in ClientsManager.s_AIClients) HideBetTags(seat, false);
    }

    private static readonly List<RouletteChip> s_ChipsOnCloth = [];

    // The lookups and chip stacks of the redraw, of a tag's place and of the tags, each kept by its one user (the
    // redraw and the tags ask for a tag's place while they hold theirs).
    private static readonly OrderedDictionary<RoulettePlacementZone, long> s_RefreshLookup = new(), s_OffsetLookup = new(), s_TagsLookup = new();
    private static readonly OrderedDictionary<RouletteChipData.ChipValue, long> s_RefreshStack = new(), s_OffsetStack = new();

    // The zone's chip stack less the chips of it still flying to the zone, into the kept stack.
    private OrderedDictionary<RouletteChipData.ChipValue, long> DrawnStack(RoulettePlacementZone zone, long stake,
        OrderedDictionary<RouletteChipData.ChipValue, long> into)
    {
        var stack = RouletteChip.ChipStackInto(stake, into);
        if (m_ChipParent == null) return stack;
        // Every bet drawn asks this of all the chips on the cloth: their list is kept, not made anew each time.
        m_ChipParent.GameObject.GetComponentsInChildren(s_ChipsOnCloth);
        foreach (var chip in s_ChipsOnCloth)
        {
            if (!chip.IsMoving || chip.Zone != zone || chip.Data == null) continue;
            var value = chip.Data.m_Value;
            if (stack.TryGetValue(value, out long count) && count > 0) stack[value] = count - 1;
        }
        s_ChipsOnCloth.Clear();
        return stack;
    }

    private void DrawAllIn(RouletteClient client, RoulettePlacementZone zone)
    {
        var data = GetChipData(0);
        if (data == null) return;
        AddDrawn(client, TableChip(data, m_ChipParent, ZonePosition(zone)));
    }

    private static void AddDrawn(RouletteClient client, RouletteChip chip)
    {
        if (!s_ChipInstances.TryGetValue(client, out var list)) s_ChipInstances[client] = list = new List<RouletteChip>();
        list.Add(chip);
    }

    // The seat's list stays for its next chips.
    private static void DestroyDrawnChips(RouletteClient client)
    {
        if (!s_ChipInstances.TryGetValue(client, out var chips)) return;
        foreach (var chip in chips) chip?.Destroy();
        chips.Clear();
    }

    // Tags that shrank away, switched off under the bet engine for the next ones.
    private Spares<RouletteBetTag>? m_SpareTags;
    private Spares<RouletteBetTag> SpareTags => m_SpareTags ??= new(Transform);

    // Chips that left the cloth or landed, switched off under the bet engine for the next chip drawn or flown: the
    // rounds make none.
    private Spares<RouletteChip>? m_SpareChips;

    /// <summary>A chip of the table: a spare one put back, else a new copy of the template that goes to the spares when it leaves.</summary>
    private RouletteChip TableChip(RouletteChipData data, Transform? parent, Vector3 position)
    {
        m_SpareChips ??= new(Transform);
        if (m_SpareChips.Take(parent) is { } spare)
        {
            spare.Reuse(data, position, k_ChipInstanceScale);
            return spare;
        }
        var chip = RouletteChip.Create(m_ChipTemplate, data, parent, position, k_ChipInstanceScale);
        chip.KeepSpareIn(m_SpareChips);
        return chip;
    }
}
