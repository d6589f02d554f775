/*
 * Holds the one current scene, replaces it on request and forwards updates, events and focus loss
 * to it. Each switch goes through openScene, which unloads the old scene, waits for the new one to
 * load and only then creates and initialises its controller. Between those steps currentScene is
 * null, so whatever is forwarded then is dropped.
 */
namespace ts;

/// <summary>Switches between the login, the hub and battles. Callers start one switch at a time.</summary>
public sealed partial class SceneManager
{
    /// <summary>Null while a scene is loading.</summary>
    public SceneBase? currentScene { get; private set; }

    /// <summary>
    /// Null while a scene loads and whenever the current scene is not a battle, so callers must
    /// test the result.
    /// </summary>
    public static SceneFight? getFightScene() => G.SceneManager?.currentScene as SceneFight;

    public static void closeLoadingEffect() => UILoadingEffect.Close(null);

    public void enterLogin() => Dbg.Detach(() =>
    {
        G.UIManager.clear();
        return openScene<SceneLogin>(-1, ScenePath.Login, null);
    });

    public void enterMainCity(EFightMode fromMode) => Dbg.Detach(() =>
    {
        FightData.Clear();
        return openScene<SceneMainCity>(0, ScenePath.MainCity, fromMode);
    });

    public async Task<T> openScene<T>(int missionId, string scene, object? args) where T : SceneBase, new()
    {
        try
        {
            Log.Info("Opening scene " + scene);
            unloadCurrentScene();
            Log.Info("Resetting the battle mailbox");
            UITransfer.PreloadMission();
            await loadScene(scene, LoadSceneMode.Single);

            var controller = new T { sceneName = scene };
            // Set before onInit so that code run from there already finds the new scene. If onInit
            // throws, the controller stays current, and enterFight sees that the scene has
            // changed.
            currentScene = controller;
            controller.onInit(missionId, args);
            Log.Info("Opened scene " + scene);
            return controller;
        }
        catch (Exception exception)
        {
            Dbg.LogException(exception);
            // Callers get this wrapper and not the exception that was thrown, so they cannot catch
            // by the first one's type.
            throw LogText.Quoted(new InvalidOperationException("openscene error:" + LogText.Exception(exception)));
        }
    }

    /// <summary>Fails when the scene cannot be loaded.</summary>
    public async Task loadScene(string sceneName, LoadSceneMode mode)
    {
        Log.Info($"Loading scene {sceneName}, mode: {mode}");
        var loaded = new TaskCompletionSource<string?>();
        XResource.LoadScene(sceneName, mode, loaded.SetResult);
        // The callback's value becomes the task's result, and null is the sign of failure.
        if (await loaded.Task == null)
            throw new InvalidOperationException($"The scene '{sceneName}' could not be loaded.");
    }

    public void unloadCurrentScene()
    {
        // onLeave runs while the scene is still current; G.onSceneLeave runs after it is cleared,
        // and also when there was no scene.
        currentScene?.onLeave();
        currentScene = null;
        G.onSceneLeave();
    }

    /// <summary>Draws the curtain, and completes once it covers the screen.</summary>
    public Task playLoadingEffect()
    {
        var covered = new TaskCompletionSource();
        UILoadingEffect.Play(covered.SetResult);
        return covered.Task;
    }

    public void onUpdate(float deltaTime) => currentScene?.onUpdate(deltaTime);

    public void onEvent(TSEvent eventName, EventData_ToTS eventParam) => currentScene?.onEvent(eventName, eventParam);

    public void onLoseFocus() => currentScene?.onLostFocus();
}
