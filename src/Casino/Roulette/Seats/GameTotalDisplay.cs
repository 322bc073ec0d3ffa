using Engine;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// A stand-alone display of the player's chips: it shows the total when it starts and counts to the new
/// value whenever the chips client reports a change (<see cref="GameClient"/>, which reports none in this
/// game, so in practice it keeps the total of the moment it started).
/// </summary>
public class GameTotalDisplay : Behaviour
{
    public NumberDisplay? m_TotalValue;
    public RectTransform? m_ChipIcon;

    public RectTransform? ChipIcon => m_ChipIcon;

    protected override void Awake()
    {
        GameClient.OnChipsUpdated += HandleOnChipsUpdated;
        GameClient.OnDiamondsUpdated += HandleOnDiamondsUpdated;
    }

    protected override void OnDestroy()
    {
        GameClient.OnChipsUpdated -= HandleOnChipsUpdated;
        GameClient.OnDiamondsUpdated -= HandleOnDiamondsUpdated;
    }

    protected override void Start()
    {
        if (m_TotalValue != null) UpdateChips(The.PlayerManager.Data.total, true);
    }

    private void HandleOnChipsUpdated(long newValue, long delta) => UpdateChips(newValue, false);

    private void HandleOnDiamondsUpdated(int newValue, int delta) => UpdateDiamonds(newValue, false);

    public void UpdateChips(long chips, bool immediate) => m_TotalValue?.SetValue(chips, immediate);

    public void UpdateDiamonds(int diamonds, bool immediate) { }
}
