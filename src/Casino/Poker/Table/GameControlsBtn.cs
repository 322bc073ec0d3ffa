namespace Vornak.Casino;

/// <summary>
/// One of the user's control buttons: a direct button (Fold, Check or Call, Bet or Raise) or a pre-selection toggle.
/// It keeps the text it shows, its fade and, for a toggle, whether it is selected; the controls' view draws it.
/// </summary>
public sealed class GameControlsBtn(GameControlsBtn.Type type, int textId)
{
    public enum Type { Direct = 0, Indirect = 1 }

    public readonly Type type = type;

    /// <summary>The text id shown (the controls' text ids of the button's kind).</summary>
    public int TextId { get; private set; } = textId;

    public float Alpha { get; private set; } = 1f;

    private bool selected;

    public void SetText(int id) => TextId = id;

    public void SetAlpha(float alpha) => Alpha = alpha;

    /// <summary>Marks a toggle selected or not; a direct button has no mark.</summary>
    public void SetSelected(bool active)
    {
        if (type == Type.Indirect) selected = active;
    }

    public bool IsSetSelected => type == Type.Indirect && selected;
}
