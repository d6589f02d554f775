namespace ts;

/// <summary>The paths of the two fixed scenes.</summary>
public static class ScenePath
{
    public const string Login = "Scenes/Login" + XResource.SceneExtension;
    public const string MainCity = "Scenes/Maincity" + XResource.SceneExtension;
}

/// <summary>The controller of a scene. It is made once the scene has loaded, and never used again after it.</summary>
public abstract class SceneBase
{
    public string sceneName = "";

    public abstract void onInit(int missionId, object? args);

    public virtual void onUpdate(float deltaTime) { }

    public virtual void onLeave() { }

    /// <summary>An event of the battle world.</summary>
    public virtual void onEvent(TSEvent eventName, EventData_ToTS eventParam) { }

    public virtual void onLostFocus() { }
}
