namespace ts;

/// <summary>The hub.</summary>
public sealed class SceneMainCity : SceneBase
{
    public override void onInit(int missionId, object? args) { }
}
