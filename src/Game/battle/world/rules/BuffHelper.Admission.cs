namespace Dots;

/// <summary>Which buff is on which creature from which source. All guns of one kind count as one source.</summary>
public readonly record struct BuffCheckInfo(Entity Master, int BuffId, EBuffFrom From, int FromId)
{
    public static BuffCheckInfo Of(BattleWorld world, in Buffer_CreateBuff request) =>
        world.TryGet(request.FromGun, out Properties_Gun gun)
            ? new(request.Master, request.BuffId, EBuffFrom.Gun, gun.Id)
            : new(request.Master, request.BuffId, request.From, request.FromId);
}

public static partial class BuffHelper
{
    /// <summary>
    /// Lets a buff in, renews the one from the same source, or turns it away. True when it built one.
    /// </summary>
    /// <param name="unlisted">Stacks of this buff that were built for this master but are not yet listed.</param>
    public static bool AddBuff(
        BattleWorld world, in Buffer_CreateBuff request, CommandBuffer commands, int unlisted = 0)
    {
        var master = request.Master;
        if (world.IsEnabled<Data_DisableBuffTag>(master) || !world.Cache.GetBuffConfig(request.BuffId, out var row))
            return false;
        if (IsImmune(world, master, row))
            return false;
        if (row.CountLimit >= 1 && GetExistsBuffIdCount(world, master, row.Id) + unlisted >= row.CountLimit)
            return false;
        if (row.SourceLimit && Renew(world, BuffCheckInfo.Of(world, request)))
            return false;
        return FactoryHelper.CreateBuff(world, master, request, commands);
    }

    static bool IsImmune(BattleWorld world, Entity master, in BuffCfg row)
    {
        var element = BuffType2ElementType(row.BuffType);
        return element != EElementType.None && GetHasBuff(world, master, EBuffType.ImmuneElement, (int)element)
            || GetHasBuff(world, master, EBuffType.ImmuneBuff, (int)row.BuffType, row.Id);
    }

    static bool Renew(BattleWorld world, BuffCheckInfo source)
    {
        foreach (var buff in world.Buffer<Buffer_BuffEntities>(source.Master))
        {
            var tag = world.Get<Properties_BuffTag>(buff.Value);
            if (new BuffCheckInfo(tag.Master, tag.BuffId, tag.From, tag.FromId) != source)
                continue;
            world.Get<Properties_BuffTime>(buff.Value).StartTime = world.Global.Time;
            return true;
        }
        return false;
    }
}
