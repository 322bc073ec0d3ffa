namespace Vornak.Casino.Legacy;

/// <summary>
/// When the older customisation screen's save button is usable. A visit that resumes a hand-over record
/// follows the record's flags; otherwise a change must have been made and asked for. Never with a locked item
/// worn or the warning shown.
/// </summary>
public static class SaveRule
{
    /// <summary>The made-change state: the record's while resuming, else the argument.</summary>
    public static bool MadeChange(bool active, bool fromRoyalPass, bool recordMadeChange) => fromRoyalPass ? recordMadeChange : active;

    /// <summary>The save button's state, or null when it must not change (the change-save window or a preset load).</summary>
    public static bool? ActiveSave(bool active, bool madeChange, bool fromRoyalPass, bool recordActiveSave,
        bool frozen, bool lockedWorn, bool warningShown)
    {
        if (frozen) return null;
        bool value = fromRoyalPass ? recordActiveSave : madeChange && active;
        return value && !lockedWorn && !warningShown;
    }
}
