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
    public LastNumbersScript? History;
    /// <summary>The table's camera: the overlays draw in front of it on the same scale as the table's canvas.</summary>
    public Camera? Camera;
    /// <summary>The table's top bar and its menu button.</summary>
    public Transform? TopBar;
    public UIButton? MenuButton;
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
/// The table screen's overlays, each on its own canvas in front of the table's camera and scaled as the
/// table's canvas is (1920 × 1080, matched to the width): the
/// results (the winning-number tile, its copy at the history strip, the win dialog), the tutorial round,
/// and the menu with its top-bar buttons.
/// </summary>
public static class RouletteDialogs
{
    public const float REF_W = 1920f, REF_H = 1080f, MATCH = 0f;
    public const int RESULTS_ORDER = 20, TUTORIAL_ORDER = 25, MENU_ORDER = 30;

    public static void Build(TableDialogRefs refs)
    {
        var sounds = new GameObject("Sounds");
        sounds.Transform.SetParent(refs.Table.Transform, false);
        RouletteResultObjects.Build(refs, sounds);
        RouletteTutorialObjects.Build(refs);
        RouletteMenuObjects.Build(refs, sounds);
    }

    public static UiBuilder Canvas(TableDialogRefs refs, string name, int order)
    {
        var ui = refs.Camera != null
            ? UiBuilder.Canvas(name, reference: (REF_W, REF_H), match: MATCH, sortingOrder: order, mode: RenderMode.ScreenSpaceCamera, camera: refs.Camera)
            : UiBuilder.Canvas(name, reference: (REF_W, REF_H), match: MATCH, sortingOrder: order);
        SceneRoulette.FitWholeReference(ui);
        return ui;
    }

    /// <summary>The size of <paramref name="target"/> in the units of the canvas <paramref name="ui"/> builds on; <paramref name="fallback"/> without one.</summary>
    public static System.Numerics.Vector2 SizeIn(UiBuilder ui, GameObject? target, System.Numerics.Vector2 fallback)
    {
        if (target?.Transform is not RectTransform rt || rt.Size.X <= 0f || ui.Parent == null) return fallback;
        var own = rt.LossyScale;
        var canvas = ui.Parent.LossyScale;
        return new System.Numerics.Vector2(rt.Size.X * own.X / canvas.X, rt.Size.Y * own.Y / canvas.Y);
    }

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
