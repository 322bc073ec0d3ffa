/*
 * Stacks one stretched panel per background under a shared holder, hands them to the game
 * controller, then has it fit them to the screen's aspect ratio.
 */
using Engine;
using Engine.UI;
using Vornak.Casino.Poker.Art;

namespace Vornak.Casino.Scenes;

/// <summary>The five rooms behind the table, of which the table's casino shows one, fitted to the screen's shape.</summary>
public static class PokerBackgrounds
{
    public static void Build(UiBuilder ui, GameControllerPoker game)
    {
        var holder = ui.Rect("Bg", anchors: Anchors.Stretch, size: (0, 0));
        game.bg = holder;
        game.mainBg = new GameObject[PokerBackgroundArt.Backgrounds.Length];
        for (int i = 0; i < game.mainBg.Length; i++)
        {
            game.mainBg[i] = ui.In(holder).Panel("MainBg" + i, anchors: Anchors.Stretch, size: (0, 0), sprite: PokerBackgroundArt.Backgrounds[i], type: ImageType.Simple, raycastTarget: false).GameObject;
            // Only the offline room starts visible.
            game.mainBg[i].SetActive(i == GamesDefs.ID_CASINO_OFFLINE);
        }
        var platform = EngineRuntime.Current.Platform;
        // The panels must exist before this call. The cast keeps the fraction, and a height of
        // zero falls back to 16:9.
        game.FitBackground(platform.ScreenHeight > 0 ? (float)platform.ScreenWidth / platform.ScreenHeight : 16f / 9f);
    }
}
