namespace Dots;

/// <summary>
/// The part of the player that its template brings: the camera's mount, zeroed attributes and empty grids.
/// </summary>
public sealed class PlayerAuthoring : Authoring
{
    /// <summary>A child of the player's node.</summary>
    public required Node cameraSlot;

    public override void Bake(Baker baker)
    {
        var world = baker.World;
        var player = baker.EntityOf(Node);
        world.Add(player, new Data_PlayerSlot(baker.ChildEntityOf(cameraSlot)));
        world.Add<Data_ManualAiming>(player);
        var attrs = world.AddBuffer<Buffer_FightAttr>(player);
        foreach (var attr in Enum.GetValues<EAttr>())
            attrs.Add(new Buffer_FightAttr(attr, 0));
        world.AddBuffer<Buffer_FightAttrModify>(player);
        world.AddBuffer<Buffer_LandminePos>(player);
        world.AddBuffer<Buffer_DronePos>(player);
        world.AddBuffer<Buffer_TurretPos>(player);
        world.AddBuffer<Buffer_EnemyWaveBuff>(player);
        world.AddBuffer<Buffer_PlayerWaveAttr>(player);
        world.AddDisabled<Tag_PlayerHpSet>(player);
    }
}
