/// <summary>Destroys a short-lived effect by itself.</summary>
public sealed class DelayDestroyEffect : Component
{
    const float LifeSeconds = 0.3f;

    float _start;

    protected override void OnAwake() => _start = Clock.Time;

    protected override void OnUpdate(float dt)
    {
        // Age is game-clock time since OnAwake; the first update past 0.3 seconds removes the
        // whole node, not just this component.
        if (Clock.Time - _start > LifeSeconds)
            Node.Destroy();
    }
}
