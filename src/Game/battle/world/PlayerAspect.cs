/*
 * Reads and changes the player through its entity, which BattleWorld.Player looks up anew each
 * time it is asked. The struct holds only the world and the entity, so copies of it act on the
 * same stored data. Attributes live in two buffers of rows keyed by type, one for source values
 * and one for modifiers, and both are searched from the start until the first match.
 * PlayerAuthoring gives the source buffer a row for each attribute and leaves the modifiers empty,
 * which is why a missing row is an error in one and normal in the other.
 */
namespace Dots;

/// <summary>The player's entity: the wall, with its attributes, guns and summon slots.</summary>
public readonly struct PlayerAspect(World world, Entity entity)
{
    public Entity Entity => entity;

    /// <summary>
    /// Check this before using the other members, because the entity is null until the player has
    /// spawned. Systems that declare Needs.Player have it checked for them by BattleWorld.Meets.
    /// </summary>
    public bool Exists => world.Exists(Entity);

    /// <summary>
    /// Read from the world transform, so it shows where the player stood when SYSTEM_Transforms
    /// last ran, not a move made since.
    /// </summary>
    public Vector3 Position => world.Get<WorldTransform>(Entity).Position;

    public ref Data_Player Tag => ref world.Get<Data_Player>(Entity);
    public ref Data_PlayerSlot CameraSlot => ref world.Get<Data_PlayerSlot>(Entity);
    public ref Data_StatusAttacking Attacking => ref world.Get<Data_StatusAttacking>(Entity);
    public ref Data_StatusTarget Target => ref world.Get<Data_StatusTarget>(Entity);
    public ref Data_ManualAiming Manual => ref world.Get<Data_ManualAiming>(Entity);
    public ref CacheAttr CacheAttr => ref world.Get<CacheAttr>(Entity);
    public ref Properties_Creature Creature => ref world.Get<Properties_Creature>(Entity);

    public Buffer<Buffer_PlayerDps> Dps => world.Buffer<Buffer_PlayerDps>(Entity);
    public Buffer<Buffer_GunsBuffer> GunList => world.Buffer<Buffer_GunsBuffer>(Entity);
    public Buffer<Buffer_AddFightAttr> AddAttrBuffers => world.Buffer<Buffer_AddFightAttr>(Entity);
    public Buffer<Buffer_FightAttrLink> AttrLinkBuffers => world.Buffer<Buffer_FightAttrLink>(Entity);
    public Buffer<Buffer_EnemyWaveBuff> EnemyWaveBuff => world.Buffer<Buffer_EnemyWaveBuff>(Entity);
    public Buffer<Buffer_PlayerWaveAttr> PlayerWaveAttr => world.Buffer<Buffer_PlayerWaveAttr>(Entity);
    public Buffer<Buffer_LandminePos> LandminePos => world.Buffer<Buffer_LandminePos>(Entity);
    public Buffer<Buffer_DronePos> DronePos => world.Buffer<Buffer_DronePos>(Entity);
    public Buffer<Buffer_TurretPos> TurretPos => world.Buffer<Buffer_TurretPos>(Entity);

    public ref bool ManualAiming => ref Manual.Value;
    public ref EGunAimType AimType => ref Tag.AimType;
    public ref bool EnableAim => ref Tag.EnableAim;
    public ref Vector3 LookAtPos => ref Tag.LookAtPos;
    public ref bool LookAt => ref Tag.LookAt;

    public Buffer<T> Buffer<T>() where T : struct, IBufferItem => world.Buffer<T>(Entity);

    /// <summary>The source value of an attribute, before buffs and combos.</summary>
    public float GetAttrValue(EAttr type)
    {
        foreach (var attr in world.Buffer<Buffer_FightAttr>(Entity))
        {
            if (attr.Type == type)
                return attr.Value;
        }
        // Baking adds a row for every EAttr value, so getting here means the buffer was not set up
        // as expected. The caller still gets 0 and carries on.
        Dbg.LogError($"GetAttrValue error, type:{type}");
        return 0;
    }

    public void AddAttrValue(EAttr type, float add)
    {
        // The ref is needed: without it the addition would change a copy of the row and be lost.
        foreach (ref var attr in world.Buffer<Buffer_FightAttr>(Entity))
        {
            if (attr.Type != type)
                continue;
            attr.Value += add;
            return;
        }
        Dbg.LogError($"add attr error:{(int)type}");
        // The amount is kept even after the error, as a new row. Adding 5 to a row of 10 gives 15,
        // while adding 5 with no row logs and leaves a row of 5.
        world.Append(Entity, new Buffer_FightAttr(type, add));
    }

    public float GetAttrModify(EAttr type)
    {
        foreach (var modifier in world.Buffer<Buffer_FightAttrModify>(Entity))
        {
            if (modifier.Type == type)
                return modifier.Modify;
        }
        // No row means that nothing has modified this attribute yet, so 0 is an ordinary answer
        // and is not logged.
        return 0;
    }

    /// <summary>
    /// Makes the row on first use and adds to it afterwards: adding 2 and then 3 leaves one row of
    /// 5. Adding -5 takes it back to 0, and the row stays.
    /// </summary>
    public void AddAttrModify(EAttr type, float add)
    {
        foreach (ref var modifier in world.Buffer<Buffer_FightAttrModify>(Entity))
        {
            if (modifier.Type != type)
                continue;
            modifier.Modify += add;
            return;
        }
        world.Append(Entity, new Buffer_FightAttrModify(type, add));
    }
}
