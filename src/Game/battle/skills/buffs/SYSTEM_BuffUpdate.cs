/*
 * Works through the queue of Add and Remove entries that each buff carries. Update looks up the
 * buff's row and passes it to Drain, which calls Begin or End and switches the queue off once it
 * is empty. A removal that MayEndNow refuses stays queued, keeps the buff enabled for this system
 * and is tried again in a later update. Begin and End change the world mostly through commands and
 * requests, including the freeze tags on the creature and the common data on the buff.
 */
namespace Dots;

/// <summary>Starts and ends buffs as their queues ask. A creature loses at most one buff a frame.</summary>
public sealed class SYSTEM_BuffUpdate(BattleWorld world) : BattleSystem
{
    /// <summary>
    /// The creatures that have already lost a buff in this update; it must be cleared at the start
    /// of each.
    /// </summary>
    readonly HashSet<Entity> handledMasters = [];

    public override void Update(float dt)
    {
        handledMasters.Clear();
        foreach (var buff in world.Enabled<Buffer_BuffUpdate>())
        {
            var tag = world.Get<Properties_BuffTag>(buff);
            if (!world.Cache.GetBuffConfig(tag.BuffId, out var row))
                Dbg.LogError($"找不到buffConfig, buffId:{tag.BuffId}");
            else if (world.IsCreature(tag.Master))
                Drain(buff, tag, row);
        }
    }

    void Drain(Entity buff, in Properties_BuffTag tag, in BuffCfg row)
    {
        var queue = world.Buffer<Buffer_BuffUpdate>(buff);
        // Going backwards lets RemoveAt drop an entry without shifting those still to be visited.
        // It also means the newest entry is handled first: for Add then Remove, a permitted Remove
        // clears the Add before it ever begins.
        for (var i = queue.Count - 1; i >= 0; i--)
        {
            var update = queue[i].Value;
            if (update == BuffUpdate.Remove)
            {
                if (!MayEndNow(tag))
                    continue;
                // An Add that still waits goes too: nothing would ever undo it.
                queue.Clear();
                End(buff, tag, row);
                break;
            }

            queue.RemoveAt(i);
            if (update == BuffUpdate.Add)
                Begin(buff, tag, row);
        }
        // An entry that was refused keeps the queue enabled, which is what brings the buff back
        // here.
        if (queue.IsEmpty)
            Commands.Disable<Buffer_BuffUpdate>(buff);
    }

    /// <summary>A creature holds one waiting freeze request of each sort, and in a pause nobody takes those.</summary>
    bool MayEndNow(in Properties_BuffTag tag)
    {
        var freezeWaits =
            world.IsEnabled<Data_ExitFreezeTag>(tag.Master) || world.IsEnabled<Data_EnterFreezeTag>(tag.Master);
        // The freeze test must come first: Add records the creature as handled, so a freeze that
        // has to wait would otherwise use up the creature's one removal for this frame.
        return !(tag.BuffType == EBuffType.Freeze && freezeWaits) && handledMasters.Add(tag.Master);
    }

    void Begin(Entity buff, in Properties_BuffTag tag, in BuffCfg row)
    {
        var given = new Buffer_SkillTriggerData(SkillTrigger.AddBuffToEnemy)
        {
            Entity = tag.Master, IntValue1 = (int)tag.BuffType,
        };
        SkillHelper.DoSkillTrigger(world, tag.Attacker, given, Commands);
        if (row.BulletId > 0)
            BulletHelper.BindBuffBullet(world, buff, row.BulletId);
        if (row.BuffType == EBuffType.Freeze)
        {
            Commands.Enable(
                tag.Master,
                new Data_EnterFreezeTag
                {
                    Uid = tag.Uid, BanCollisionDamage = row.Param1.IsOn, BanRepel = row.Param2.IsOn,
                });
        }
        TryProcessCommonData(buff, BuffUpdate.Add, row);
    }

    void End(Entity buff, in Properties_BuffTag tag, in BuffCfg row)
    {
        if (row.RemoveEffectId >= 1 && world.TryGet(tag.Master, out LocalTransform pose))
        {
            Request(new Buffer_EffectCreate
            {
                ResourceId = row.RemoveEffectId, Pos = pose.Position, Scale = pose.Scale,
            });
        }
        BulletHelper.ClearBuffBindBullet(world, buff, Commands);
        // The ending buff still counts, as its destruction is only requested below, so 1 means it
        // is the last of its id. Two of one id ending together would both read 2 and leave the
        // effect behind; the limit of one removal per creature prevents that.
        if (BuffHelper.GetExistsBuffIdCount(world, tag.Master, tag.BuffId) <= 1)
        {
            Request(new Buffer_DestroyEffectByFrom
            {
                Parent = tag.Master, From = EffectFrom.Buff, FromId = tag.BuffId,
            });
        }
        Request(new Buffer_EntityDestroy(buff));
        // Carries the same Uid as the request made in Begin, which ties the exit to its own
        // freeze.
        if (row.BuffType == EBuffType.Freeze)
            Commands.Enable(tag.Master, new Data_ExitFreezeTag { Uid = tag.Uid });
        TryProcessCommonData(buff, BuffUpdate.Remove, row);
    }

    /// <summary>
    /// Kinds for which BuffParameters gives null never get the component enabled; removal disables
    /// it without asking the kind.
    /// </summary>
    void TryProcessCommonData(Entity buff, BuffUpdate update, in BuffCfg row)
    {
        if (update == BuffUpdate.Remove)
            Commands.Disable<Properties_BuffCommonData>(buff);
        else if (BuffParameters.Of(row, world.Global.WaveTotal) is { } data)
            Commands.Enable(buff, data);
    }

    void Request<T>(in T request) where T : struct, IBufferItem => Commands.Append(world.Mission, request);
}
