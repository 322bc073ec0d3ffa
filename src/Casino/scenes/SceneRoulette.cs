using Engine;

namespace Vornak.Casino.Scenes;

/// <summary>The main scene, loaded after the boot. For now it applies the language (which brings the first save) and shows the chips.</summary>
public static class SceneRoulette
{
    public const string Name = "SceneRoulette";

    public static void Build(SceneBuildContext context)
    {
        new GameObject("Localization").AddComponent<IngameLocalization>();
    }
}
