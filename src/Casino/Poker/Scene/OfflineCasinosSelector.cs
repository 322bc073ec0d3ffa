/*
 * Builds the room picker under the given parent and returns its script with the buttons, name
 * label and click sound filled in. Button order follows CasinoIds, so a tile's index is what
 * SelectCasino receives, while the id at that index picks the picture.
 */
using Engine;
using Engine.Audio;
using Engine.UI;
using Vornak.Casino.Art;
using Vornak.Casino.Poker.Art;

namespace Vornak.Casino.Scenes;

/// <summary>The offline poker card's row of five rooms, each a small picture of its background, with the chosen room's name.</summary>
public static class OfflineCasinosSelector
{
    public static OfflineCasinosScript Build(UiBuilder side)
    {
        var row = side.Rect("OfflineCasinos", at: (0f, -340f), size: (560, 200));
        // Kept inactive until the script's fields are assigned, so it is not active while half
        // built.
        row.GameObject.SetActive(false);
        var script = row.GameObject.AddComponent<OfflineCasinosScript>();
        var r = side.In(row);
        var buttons = new GameObject[OfflineCasinosScript.CasinoIds.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            // The click handler needs its own copy, because all handlers would otherwise share i
            // and pass its final value, the button count.
            int k = i;
            // Tiles 106 wide stand 112 apart, leaving gaps of 6.
            var tile = r.Button("Casino" + i, at: (-224f + i * 112f, 30f), size: (106, 106), sprite: "menu-card", type: ImageType.Sliced);
            r.In(tile).Image("Room", size: (92, 92), sprite: PokerBackgroundArt.Backgrounds[OfflineCasinosScript.CasinoIds[i]], raycastTarget: false);
            r.In(tile).Image("Table", size: (70, 38), sprite: PokerTableArt.Table, raycastTarget: false);
            tile.GameObject.AddComponent<CanvasGroup>();
            tile.OnClick.AddListener(() => script.SelectCasino(k));
            buttons[i] = tile.GameObject;
        }
        script.casinoBtn = buttons;
        script.selectedName = r.Text("Name", "", at: (0f, -60f), size: (540, 56), fontSize: 40, color: Palette.GoldLight, font: FontStyle.Bold, wrap: false);
        var click = new GameObject("Sound-button-click");
        click.Transform.SetParent(row.Transform, false);
        script.soundClick = click.AddComponent<AudioSource>();
        script.soundClick.Clip = SoundBank.Get("button-click");
        row.GameObject.SetActive(true);
        return script;
    }
}
