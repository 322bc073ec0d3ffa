/*
 * Builds four pieces with a UiBuilder, passes each through Keep, which parks it inactive under the
 * system objects, and stores the results in the EffectManager's fields.
 */
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Vornak.Casino.Scenes;

/// <summary>The reward effects' templates, kept inactive under the system objects: a coin, a diamond and the two spawn areas.</summary>
public static class RewardEffectObjects
{
    public const float COIN_SIZE = 96f, DIAMOND_SIZE = 16f;

    public static void Build(GameObject systems, EffectManager effects)
    {
        // The builder is given no parent; Keep attaches each finished piece.
        var root = new UiBuilder(null);

        var coin = root.Rect("Coin", size: (COIN_SIZE, COIN_SIZE));
        var face = root.In(coin).Image("Face", size: (COIN_SIZE, COIN_SIZE), sprite: "coin", raycastTarget: false);
        // The coin's root carries the behaviour and its clip player, while the picture is a child
        // handed over as m_Face.
        var piece = coin.GameObject.AddComponent<RewardCoin>();
        piece.m_Player = coin.GameObject.AddComponent<ClipPlayer>();
        piece.m_Face = face;

        var diamond = root.Image("Diamond", size: (DIAMOND_SIZE, DIAMOND_SIZE), sprite: "diamond", raycastTarget: false);
        diamond.GameObject.AddComponent<CanvasGroup>();

        effects.m_coinTemplate = Keep(systems, coin.GameObject);
        effects.m_diamondTemplate = Keep(systems, diamond.GameObject);
        effects.m_coinsParent = Keep(systems, root.Rect("ChipsSpawnArea", size: (0, 0)).GameObject);
        effects.m_diamondsParent = Keep(systems, root.Rect("DiamondsSpawnArea", size: (0, 0)).GameObject);
    }

    private static GameObject Keep(GameObject systems, GameObject template)
    {
        // Returns the object it was given, so the manager's fields point at the parked templates
        // themselves.
        template.Transform.SetParent(systems.Transform, false);
        template.SetActive(false);
        return template;
    }
}
