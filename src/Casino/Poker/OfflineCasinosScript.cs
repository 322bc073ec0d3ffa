using Engine;
using Engine.Audio;
using Engine.UI;

namespace Vornak.Casino;

/// <summary>
/// The casino selector on the offline poker card's settings side: five buttons for the table's room (the offline
/// table, Monte Carlo, Kuwait, London, Las Vegas), the selected one opaque and the others at half. The offline card
/// opens its table in the selected casino's room.
/// </summary>
public class OfflineCasinosScript : Behaviour
{
    /// <summary>The casino id of each button.</summary>
    public static readonly int[] CasinoIds =
        [GamesDefs.ID_CASINO_OFFLINE, GamesDefs.ID_CASINO_MONTE_CARLO, GamesDefs.ID_CASINO_KUWAIT, GamesDefs.ID_CASINO_LONDON, GamesDefs.ID_CASINO_LAS_VEGAS];

    /// <summary>The object that gets "PlaySoundClick" by name.</summary>
    public GameObject? game;
    public GameObject[] casinoBtn = [];
    /// <summary>The poker card's overlay: while it shows, no choice is taken.</summary>
    public GameObject? pokerCardOverlay;
    public CanvasGroup[] canvasGroupsCasinoBtn = [];
    /// <summary>The selected casino's name under the buttons.</summary>
    public Text? selectedName;
    public AudioSource? soundClick;
    public int selected;

    protected override void Awake() =>
        canvasGroupsCasinoBtn = [.. casinoBtn.Select(b => b.GetComponent<CanvasGroup>() ?? b.AddComponent<CanvasGroup>())];

    protected override void Start()
    {
        if (LoadingParameters.activeGame != GamesDefs.ID_GAME_POKER || LoadingParameters.activeGameCasino == GamesDefs.ID_CASINO_OFFLINE) selected = 0;
        else if (Array.IndexOf(CasinoIds, LoadingParameters.activeGameCasino) is > 0 and int k) selected = k;
        SetAlphas();
    }

    public void SelectCasino(int id)
    {
        if ((pokerCardOverlay != null && pokerCardOverlay.ActiveSelf) || id == selected || id < 0 || id >= CasinoIds.Length) return;
        selected = id;
        SetAlphas();
        (game ?? GameObject).SendMessage("PlaySoundClick");
    }

    /// <summary>The casino id of the selected button.</summary>
    public int GetSelectedCasino() => CasinoIds[Math.Clamp(selected, 0, CasinoIds.Length - 1)];

    public void PlaySoundClick()
    {
        if (The.PlayerManager.Preferences.sounds) soundClick?.Play();
    }

    private void SetAlphas()
    {
        for (int i = 0; i < canvasGroupsCasinoBtn.Length; i++) canvasGroupsCasinoBtn[i].Alpha = i == selected ? 1f : 0.5f;
        if (selectedName != null) selectedName.Value = Localization.Get("lobby_casino_" + GetSelectedCasino()) ?? "";
    }
}
