namespace Dots;

/// <summary>Makes a node solid in the battle world. With a body it can also fall and be pushed.</summary>
public sealed class SolidAuthoring(Collider collider, Body? body = null) : Authoring
{
    public override void Bake(Baker baker)
    {
        var entity = baker.EntityOf(Node);
        baker.World.Add(entity, collider);
        if (body is { } moving)
            baker.World.Add(entity, moving);
    }
}
