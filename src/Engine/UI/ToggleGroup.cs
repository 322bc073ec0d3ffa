/*
 * Enabled toggles register here and leave when disabled or regrouped, so a disabled one is neither
 * counted nor switched off. A toggle stores its own on state before calling NotifyToggleOn;
 * AnyOtherOn then finds it, which lets the previous one go off even while AllowSwitchOff is false.
 */
namespace Engine.UI;

/// <summary>Keeps at most one of its toggles on (exactly one unless <see cref="AllowSwitchOff"/>).</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> toggles = new();

    public bool AllowSwitchOff { get; set; }

    internal void Register(Toggle t) { if (!toggles.Contains(t)) toggles.Add(t); }
    internal void Unregister(Toggle t) => toggles.Remove(t);
    internal bool IsRegistered(Toggle t) => toggles.Contains(t);

    /// <summary>Turns every other toggle of the group off.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        for (int i = 0; i < toggles.Count; i++)
        {
            if (ReferenceEquals(toggles[i], toggle)) continue;
            if (sendCallback) toggles[i].IsOn = false;
            else toggles[i].SetIsOnWithoutNotify(false);
        }
    }

    internal bool AnyOtherOn(Toggle toggle)
    {
        foreach (var t in toggles) if (!ReferenceEquals(t, toggle) && t.IsOn) return true;
        return false;
    }

    public bool AnyTogglesOn()
    {
        foreach (var t in toggles) if (t.IsOn) return true;
        return false;
    }

    /// <summary>
    /// Reads the live list lazily, so registering or removing a toggle during the enumeration makes
    /// the next step throw.
    /// </summary>
    public IEnumerable<Toggle> ActiveToggles()
    {
        foreach (var t in toggles) if (t.IsOn) yield return t;
    }

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool allow = AllowSwitchOff;
        // While this is false, the last toggle on would refuse to go off.
        AllowSwitchOff = true;
        // Loops over a copy because listeners may enable, disable or regroup toggles.
        foreach (var t in toggles.ToArray())
        {
            if (sendCallback) t.IsOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
        AllowSwitchOff = allow;
    }
}
