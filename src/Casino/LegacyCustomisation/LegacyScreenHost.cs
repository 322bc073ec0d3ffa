using System.Globalization;
using Engine;
using Engine.UI;

namespace Vornak.Casino.Legacy;

/// <summary>
/// Hosts the older customisation screen for the developer entry: starts a visit when the screen opens and logs
/// where its category tabs lie on the window, so a driver can click them.
/// </summary>
public class LegacyScreenHost : Behaviour
{
    /// <summary>Set by the developer entry that also wants the layer tool on.</summary>
    public static bool s_LayerTool;

    public CharacterCustomizationController? controller;

    protected override void Start()
    {
        if (controller == null) return;
        if (controller.GetComponent<AssetsEditor>() is { } editor) editor.ACTIVE = s_LayerTool;
        controller.Init(false);
        var tabs = new List<string>();
        foreach (var tab in controller.categoryItems)
        {
            if (tab == null) continue;
            // Window pixels, origin top left, as a mouse driver takes them.
            var p = EngineRuntime.Current.Ui.LocalToScreen(tab, tab.Rect.Center);
            tabs.Add(string.Create(CultureInfo.InvariantCulture, $"{p.X:0},{EngineRuntime.Current.Platform.ScreenHeight - p.Y:0}"));
        }
        Debug.Log("LEGACY> ready: tabs " + string.Join(" ", tabs));
    }
}

/// <summary>Passes a tap on a carousel cell to the cell.</summary>
public class CharCustomEventTriggerScript : Behaviour, IPointerClickHandler
{
    public CharacterCustomizationItem? item;

    public void OnPointerClick(PointerEventData eventData)
    {
        Debug.Log("OnPointerClick()");
        item?.PressedItem();
    }
}
