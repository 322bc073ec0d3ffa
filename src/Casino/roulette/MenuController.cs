using Engine;

namespace Vornak.Casino;

/// <summary>
/// The in-scene menu's side of the round: its holds and events, the table-type switch and the
/// out-of-chips step. The menu's screens and dialogs are drawn by the table's screen.
/// </summary>
public partial class MenuController : Behaviour
{
    public enum TableType { EU = 0, US = 1 }

    /// <summary>Set while the menu or one of its dialogs covers the table; the countdown and the simulated players stand still.</summary>
    public static bool Paused;
    public static bool Interruption;
    public static bool IsOutOfChips;

    public static event Action? OnHideMenu;
    public static event Action? OnRestartGame;
    public static event Action? OnDataInitialized;
    public static event Action? OnRewardAdded;
    public static event Action? OnAvatarSelected;

    /// <summary>The table type chosen in the menu, applied by <see cref="SetTableType"/>.</summary>
    public TableType m_SelectedTableType;
    public RouletteController? m_RouletteController;
    /// <summary>The menu's button dims while the table is not idle.</summary>
    public bool m_MainControlsDimmed;
    public bool m_NextRewardCountdown;
    public bool m_MenuOpen;

    protected override void Awake()
        => m_SelectedTableType = The.PlayerManager.RouletteData.americanRoulette ? TableType.US : TableType.EU;

    public void SetMainControls() => m_MainControlsDimmed = RouletteController.currentGameState != RouletteController.GameState.Idle;

    /// <summary>Stores the chosen table type, restarts the table and announces the change.</summary>
    public void SetTableType()
    {
        The.PlayerManager.RouletteData.americanRoulette = m_SelectedTableType == TableType.US;
        The.PlayerManager.SaveData();
        m_RouletteController?.Restart();
        OnDataInitialized?.Invoke();
    }

    /// <summary>Opens the out-of-chips offer after <paramref name="delay"/> seconds.</summary>
    public void OutOfChips(float delay) => Invoke(nameof(ShowOutOfChips), delay);

    public void ShowOutOfChips() => IsOutOfChips = true;

    public void EnableNextRewardCountdown(bool enable) => m_NextRewardCountdown = enable;

    public void OpenMenuWithDelay(float delay) => Invoke(nameof(OpenMenu), delay);

    public void OpenMenu() => m_MenuOpen = true;

    public void OpenQuitDialog() { }

    public void HideShadow() { }

    /// <summary>Closes the menu: the seat manager rebuilds the table when a restart is pending.</summary>
    public void HideMenu(bool restart)
    {
        m_MenuOpen = false;
        if (restart) OnRestartGame?.Invoke();
        OnHideMenu?.Invoke();
    }

    public static void RaiseRewardAdded() => OnRewardAdded?.Invoke();
    public static void RaiseAvatarSelected() => OnAvatarSelected?.Invoke();
}
