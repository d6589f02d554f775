namespace Dots;

/// <summary>
/// Destroys, at the end of the frame, every entity that was asked to go, with all that hangs from it.
/// </summary>
public sealed class SYSTEM_FactoryDestroyEntity(BattleWorld world) : BattleSystem
{
    public override void Update(float dt)
    {
        while (world.Global.EntityDestroyBuffer.TryPop(out var request))
        {
            DestroyChildren(request.Value);
            Commands.Destroy(request.Value);
        }
    }

    void DestroyChildren(Entity parent)
    {
        foreach (var child in world.Buffer<Child>(parent))
        {
            DestroyChildren(child.Value);
            Commands.Destroy(child.Value);
        }
    }
}
