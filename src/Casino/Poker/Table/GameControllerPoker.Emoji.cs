namespace Vornak.Casino;

/// <summary>The table's hold on the user's emoji list: leaving closes it first.</summary>
public partial class GameControllerPoker
{
    public EmojiListScript? emojiList;

    public bool IsEmojiListActive() => emojiList is { IsOpen: true };

    /// <summary>Closes an open emoji list without a choice; true when one was open.</summary>
    public bool HideEmojiList()
    {
        if (!IsEmojiListActive()) return false;
        emojiList!.PressedOverlay();
        return true;
    }
}
