/*
 * Finishes setting up a wall that carries Tag_PlayerInit, and does so once, because the tag is
 * disabled first. It restores saved hit points, adds attributes and skills, binds the camera and
 * attaches the wall's body. Only then does it queue the ready message and Tag_PlayerInitOver.
 */
namespace Dots;

/// <summary>
/// Gives a new wall what the player brings from the hub, mounts the camera, and reports that it is ready.
/// </summary>
public sealed class SYSTEM_PlayerInitial(BattleWorld world) : BattleSystem
{
    const int CameraMountResource = 0;

    public override Needs Needs => Needs.Player;

    public override void Update(float dt)
    {
        var player = world.Player;
        if (!world.IsEnabled<Tag_PlayerInit>(player.Entity))
            return;

        Commands.Disable<Tag_PlayerInit>(player.Entity);
        RestoreSavedHp(player);
        foreach (var attr in FightData.PlayerProps.Attrs)
            AttrHelper.AddAttr(player, attr.Type, attr.Value);
        var place = world.Get<LocalTransform>(player.Entity).Position;
        foreach (var skillId in FightData.PlayerProps.PlayerSkills)
            SkillHelper.AddSkill(world, player.Entity, skillId, place, Commands);
        if (world.TryGet(player.Entity, out Data_PlayerSlot slot))
            InitCameraSlot(slot.CameraSlot);
        // Only the weapon test mode hands out a gun here, and only when a test gun is chosen.
        if (world.Global.FightMode == EFightMode.WeaponTest && FightData.TestGunId > 0)
            FactoryHelper.CreateGun(world, player, new GunProps { GunId = FightData.TestGunId }, slot: 0, rarity: 1);
        AttachWallBody(player.Entity);
        Commands.Append(player.Entity, new Buffer_UIUpdate(EventToTS.LocalCharacterInit));
        Commands.Add<Tag_PlayerInitOver>(player.Entity);
    }

    void RestoreSavedHp(PlayerAspect player)
    {
        var saved = world.Get<Tag_PlayerInit>(player.Entity).CurHp;
        // Zero or less means that nothing was saved, and the hit points given at creation stand.
        if (saved <= 0)
            return;
        // The value is set now and also left for SYSTEM_PlayerHpSet, which writes it again on its
        // 30th pass, since later changes may have moved it.
        Commands.Enable(player.Entity, new Tag_PlayerHpSet { CurHp = saved });
        player.Creature.CurHp = saved;
    }

    void InitCameraSlot(Entity slot)
    {
        // If either the resource or its object is missing, the slot stays unbound and doesn't get
        // Data_CameraInited's counterpart tag, Tag_CameraInited.
        if (ResourceDp.GetDeploy(CameraMountResource) is not { } resource
            || XResource.LoadResourceGameObject(resource.GetPath()) is not { } mount)
            return;
        SubFightSceneController.InitCamera(mount);
        SYSTEM_HybridLink.BindHybridTransform(world, slot, mount);
        Commands.Add<Tag_CameraInited>(slot);
    }

    void AttachWallBody(Entity player)
    {
        world.Cache.GetResourceConfig(world.Global.WallResId, out var wall);
        var templates = world.Global.Prefabs;
        // The config's index picks one of four templates. Any other number, such as 0 or 5, gives
        // the default and so no body.
        var template = wall.WallEntityIdx switch
        {
            1 => templates.Wall1,
            2 => templates.Wall2,
            3 => templates.Wall3,
            4 => templates.Wall4,
            _ => default,
        };
        if (template == default)
            return;
        var body = world.Instantiate(template);
        world.SetParent(body, player);
        world.Place(body, LocalTransform.Identity);
    }
}
