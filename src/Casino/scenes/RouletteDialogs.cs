using Engine;
using Engine.UI;
using Vornak.Casino.Roulette;

namespace Vornak.Casino.Scenes;

/// <summary>What the table's menu, result dialogs and tutorial point at: the table's components and the pieces of the table screen they follow.</summary>
public sealed class TableDialogRefs
{
    public required GameObject Table;
    public required RouletteController Controller;
    public required RouletteHelper Helper;
    public required MenuController Menu;
    public required DialogAnimationScript Dialog;
    public required ClientsManager Seats;
    /// <summary>The chip selector's tutorial chip (the 1000 chip).</summary>
    public GameObject? ChipButton;
    public GameObject? SpinButton;
    /// <summary>The table's sliding main canvas; the tutorial waits until it is in place.</summary>
    public RectTransform? LayoutRect;
    public GameObject? ZoneRedEU, ZoneRedUS;
    public GameObject? WheelCentre;
    /// <summary>Where the winning number lands on the history strip.</summary>
    public GameObject? HistoryLanding;
    public Canvas? MainControls;
    public GameObject? StatisticsContent, StrategiesContent;
}

/// <summary>
/// The table screen's overlays, each on its own canvas above the table (1920 × 1080 reference): the
/// results (the winning-number tile, its copy at the history strip, the win dialog), the tutorial round,
/// and the menu with its top-bar buttons.
/// </summary>
public static class RouletteDialogs
{
    public const float REF_W = 1920f, REF_H = 1080f, MATCH = 0.5f;
    public const int RESULTS_ORDER = 20, TUTORIAL_ORDER = 25, MENU_ORDER = 30;

    public static void Build(TableDialogRefs refs)
    {
        var sounds = new GameObject("Sounds");
        sounds.Transform.SetParent(refs.Table.Transform, false);
        RouletteResultObjects.Build(refs, sounds);
        RouletteTutorialObjects.Build(refs);
        RouletteMenuObjects.Build(refs, sounds);
    }

    public static UiBuilder Canvas(string name, int order)
        => UiBuilder.Canvas(name, reference: (REF_W, REF_H), match: MATCH, sortingOrder: order);

    /// <summary>A sound source of the table's sounds group, playing a clip of the sound bank.</summary>
    public static Engine.Audio.AudioSource Sound(GameObject group, string clip, float volume = 1f)
    {
        var go = new GameObject("Sound " + clip);
        go.Transform.SetParent(group.Transform, false);
        var source = go.AddComponent<Engine.Audio.AudioSource>();
        source.Clip = SoundBank.Get(clip);
        source.Volume = volume;
        return source;
    }
}
