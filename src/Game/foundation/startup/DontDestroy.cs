/// <summary>Keeps its node across scene changes.</summary>
public sealed class DontDestroy : Component
{
    protected override void OnAwake() => ObjectHelper.DontDestroyOnSceneChanged(Node);
}
