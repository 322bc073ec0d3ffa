using System.Collections;
using Engine;

namespace Vornak.Casino;

/// <summary>Scene load and unload sequences (scenes are addressed by name, "Scene" + the game's name for a game).</summary>
public class ResourceManager : Singleton<ResourceManager>
{
    /// <summary>Loads the scene of a game ("SceneRoulette" for roulette) and makes it the active scene.</summary>
    public IEnumerator LoadScene(GameType gameScene, LoadSceneMode mode) => LoadScene("Scene" + gameScene, mode);

    /// <summary>Loads the named scene and makes it the active scene; an unknown scene ends the sequence without loading.</summary>
    public IEnumerator LoadScene(string sceneName, LoadSceneMode mode)
    {
        var scenes = EngineRuntime.Current.Scenes;
        if (!scenes.IsRegistered(sceneName)) yield break;
        var load = scenes.LoadSceneAsync(sceneName, mode);
        while (!load.IsDone) yield return null;
        var scene = scenes.GetSceneByName(sceneName);
        if (scene != null) scenes.SetActiveScene(scene);
    }

    /// <summary>Unloads the active scene; the controller is not used.</summary>
    public IEnumerator UnloadScene(GameController controller)
    {
        var scenes = EngineRuntime.Current.Scenes;
        var unload = scenes.UnloadSceneAsync(scenes.ActiveScene.Name);
        while (!unload.IsDone) yield return null;
        Debug.Log("Unloaded");
    }
}
