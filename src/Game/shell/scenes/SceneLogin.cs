namespace ts;

/// <summary>The rest of the start-up, behind the boot screen: configuration, time, sign-in, save and entry.</summary>
public sealed class SceneLogin : SceneBase
{
    public override void onInit(int missionId, object? args) { }
}
