namespace Dots;

/// <summary>Makes the entity that will hold the battle's config rows.</summary>
public sealed class CacheAuthoring : Authoring
{
    public override void Bake(Baker baker) => baker.World.Add<Properties_CacheInitTag>(baker.World.Create());
}
