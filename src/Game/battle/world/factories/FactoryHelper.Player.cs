/*
 * Builds the player's entity and the guns that it mounts. CreatePlayer must come first: it adds
 * the empty buffers, the gun list among them, and CreateGun needs the finished player as the gun's
 * master. Both look up their config rows before copying a template, so a missing row leaves
 * nothing behind. Components for shooting and view events start switched off, while the init tags
 * are live from the start.
 */
namespace Dots;

public static partial class FactoryHelper
{
    /// <summary>
    /// The player's row supplies only its id here; the speed is this constant, and health and
    /// attack come from the caller.
    /// </summary>
    const float PlayerMoveSpeed = 4;

    /// <summary>Builds the wall at full health. The hit points of a resumed battle wait in its init tag.</summary>
    public static void CreatePlayer(
        BattleWorld world, int playerId, Vector3 bornPos, float baseHp, float curHp, float baseAtk)
    {
        if (!world.Cache.GetPlayerConfig(playerId, out var row))
            return;
        // The look comes from the mission's wall resource, not from the player's row.
        if (!world.Cache.GetResourceConfig(world.Global.WallResId, out var resource))
        {
            Dbg.LogError($"wall res id not exits:{world.Global.WallResId}");
            return;
        }

        var player = InstantiateSeeded(world, world.Global.Prefabs.Player);
        world.Add(player, new Properties_Creature
        {
            Type = CreatureType.LocalPlayer,
            Team = TeamId.Player,
            Atk = baseAtk,
            CurHp = baseHp,
            FullHp = baseHp,
            SourceHp = baseHp,
            HeadLocal = Vector3.UnitY,
            CenterLocal = Vector3.UnitY / 2,
        });
        world.Add(player, new Properties_StatusOriginScale(resource.Scale));
        CreatureHelper.InitAsCreature(world, player, CreatureType.LocalPlayer, PlayerMoveSpeed, Vector3.UnitZ, 1);
        world.Place(player, LocalTransform.At(bornPos, resource.Scale));
        world.Add(player, new Data_Player { Id = row.Id });
        world.Add(player, new Tag_PlayerInit { CurHp = curHp });
        world.Add(player, new HybridLinkTag { Type = EHybridType.LocalPlayer, ResId = resource.Id, InitPos = bornPos });
        AddPlayerState(world, player);
        AddCameraSlot(world, player);
    }

    /// <summary>Builds a gun in a slot of the wall. The null entity when a row is missing.</summary>
    public static Entity CreateGun(BattleWorld world, PlayerAspect player, GunProps prop, int slot, int rarity)
    {
        if (!world.Cache.GetGunConfig(prop.GunId, out var row)
            || !world.Cache.GetResourceConfig(row.ResId, out var resource))
            return Entity.Null;

        var gun = InstantiateSeeded(world, world.Global.Prefabs.Empty);
        // The gun sits at the origin and is given no parent here; its SlotId and Master tie it to
        // its place on the player.
        world.Place(gun, LocalTransform.At(Vector3.Zero, resource.Scale));
        // The row supplies the id and type; the strength values come from the caller's prop, and
        // the creation time from the battle clock.
        world.Add(gun, new Properties_Gun
        {
            Id = row.Id,
            SlotId = slot,
            Rarity = rarity,
            Type = row.GunType,
            Master = player.Entity,
            Atk = prop.Atk,
            Crit = prop.Crit,
            CritDamage = prop.CritDamage,
            CreateTime = world.Global.Time,
            FullAuto = prop.FullAuto,
        });
        // Entries are appended as they come, so a type listed twice stays as two entries.
        var attrs = world.AddBuffer<Buffer_FightGunAttr>(gun);
        foreach (var attr in prop.Attrs)
            attrs.Add(new Buffer_FightGunAttr(attr.Type, attr.Value));
        // The gun starts with a full clip, current and maximum both being the row's count.
        world.Add(gun, new Data_GunClipData
        {
            CurrClip = row.ClipCount,
            MaxClip = row.ClipCount,
            IsHotClip = row.IsHotClip,
        });
        world.Add(gun, new HybridLinkTag
        {
            Type = EHybridType.Gun,
            ResId = resource.Id,
            Id = row.Id,
            Rarity = rarity,
            IntValue = slot,
        });
        AddGunState(world, gun);
        AddGunViewEvents(world, gun);
        // Mounted last, so the player's list never names a gun that still lacks its components.
        Mount(player, new Buffer_GunsBuffer
        {
            Value = gun,
            Id = row.Id,
            Type = row.GunType,
            Rarity = rarity,
            SlotId = slot,
            Combo1 = row.Combo1,
            Combo2 = row.Combo2,
        });
        return gun;
    }

    static void Mount(PlayerAspect player, in Buffer_GunsBuffer gun)
    {
        player.GunList.Add(gun);
        // Only a gun in slot 0 switches aiming on, and it sets the rifle aim whatever its own
        // type. A gun in another slot leaves the aim as it was.
        if (gun.SlotId != 0)
            return;
        player.EnableAim = true;
        player.AimType = EGunAimType.Rifle;
    }

    static void AddPlayerState(BattleWorld world, Entity player)
    {
        world.Add<CacheAttr>(player);
        world.Add<Properties_StatusHpRecovery>(player);
        // The two pickup buffers start switched off; the buffers after them are live but empty,
        // and the gun list fills as Mount runs.
        world.AddBuffer<Tag_PickupSkill>(player, enabled: false);
        world.AddBuffer<Buffer_Pickup>(player, enabled: false);
        world.AddBuffer<Buffer_FightAttrLink>(player);
        world.AddBuffer<Buffer_AddFightAttr>(player);
        world.AddBuffer<Buffer_UIUpdate>(player);
        world.AddBuffer<Buffer_GunsBuffer>(player);
        world.AddBuffer<Buffer_DpsCalc>(player);
        world.AddBuffer<Buffer_PlayerDps>(player);
    }

    // A copy comes without its template's children, so the slot still names the template's own mount.
    static void AddCameraSlot(BattleWorld world, Entity player)
    {
        // A template without a camera slot gets none.
        if (!world.TryGet(player, out Data_PlayerSlot template))
            return;
        var slot = InstantiateEntity(world, template.CameraSlot);
        world.SetParent(slot, player);
        world.Place(slot, world.Get<LocalTransform>(slot));
        // Overwrites the copied reference; without this the player would go on naming the
        // template's mount.
        world.Set(player, new Data_PlayerSlot(slot));
    }

    static void AddGunState(BattleWorld world, Entity gun)
    {
        world.Add<Data_GunInitTag>(gun);
        world.Add<Data_GunReloadData>(gun);
        world.Add<Data_GunShootData>(gun);
        world.AddDisabled<Data_StartShootTag>(gun);
        world.AddDisabled<Data_StopShootTag>(gun);
        world.AddDisabled<Data_GunStartWait>(gun);
        world.AddDisabled<Data_GunEndWait>(gun);
        world.AddBuffer<Buffer_GunDataProcess>(gun, enabled: false);
    }

    /// <summary>
    /// The view events all start switched off, so a new gun plays none of them until one is
    /// enabled.
    /// </summary>
    static void AddGunViewEvents(BattleWorld world, Entity gun)
    {
        world.AddDisabled<Data_HybridEventShoot>(gun);
        world.AddDisabled<Data_HybridEventStartShoot>(gun);
        world.AddDisabled<Data_HybridEventStopShoot>(gun);
        world.AddDisabled<Data_HybridEventStartReload>(gun);
        world.AddDisabled<Data_HybridEventStopReload>(gun);
        world.AddDisabled<Data_HybridEventStopReloadBefore>(gun);
        world.AddDisabled<Data_HybridEventPlayMuzzle>(gun);
        world.AddDisabled<Data_HybridEventStopMuzzle>(gun);
        world.AddDisabled<Data_HybridEventPlayCharge>(gun);
        world.AddDisabled<Data_HybridEventStopCharge>(gun);
    }
}
