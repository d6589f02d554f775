/*
 * Sets the tile and colour of one glyph through the material found below its node on awake; with
 * no renderer there, Init changes nothing. A separate component ties an entity to the life of a
 * node.
 */
namespace Dots;

/// <summary>One character of a damage number.</summary>
public sealed class DamageNumberController : Component
{
    static readonly MaterialProperty Tile = Material.Property("_Tile");
    static readonly MaterialProperty Color1 = Material.Property("_Color");

    Material? _material;

    public void Init(int tile, Color color)
    {
        _material?.SetFloat(Tile, tile);
        _material?.SetColor(Color1, color);
    }

    public void OnRecycle() { }

    protected override void OnAwake() => _material = Node.GetBelow<Renderer>()?.Material;
}

/// <summary>Takes an entity with it when its node is destroyed.</summary>
public sealed class HybridAuthoringDamageNumber : Component
{
    Entity _entity;
    World? _world;

    /// <summary>
    /// Until this is called the world is null, and destroying the node touches no entity.
    /// </summary>
    public void AssignEntity(Entity entity, World world) => (_entity, _world) = (entity, world);

    protected override void OnDestroy() => _world?.Destroy(_entity);
}
