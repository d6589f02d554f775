namespace Dots;

// Only the wall has attribute queues, so these do nothing to any other target.
readonly partial struct SkillAct
{
    /// <summary>Seconds before the battle item is offered.</summary>
    const float AirBoxRewardDelay = 0.5f;

    int NextWave => world.Global.WaveId + 1;

    float SourceAttr(double type) => AttrHelper.GetSourceAttr(world, (EAttr)type.AsInt, Target);

    void ChangeAttr(double type, float value, bool isModify = false, bool ignoreLink = false)
    {
        if (!world.Has<Buffer_AddFightAttr>(Target))
            return;
        commands.Append(
            Target,
            new Buffer_AddFightAttr
            {
                IsModify = isModify, Type = (EAttr)type.AsInt, Value = value, IgnoreLink = ignoreLink,
            });
    }

    /// <summary>Makes one attribute follow another, in what it has already and in what it gains later.</summary>
    void LinkAttrs(double source, double follower, float factor)
    {
        if (!world.Has<Buffer_FightAttrLink>(Target))
            return;
        commands.Append(Target, new Buffer_FightAttrLink((EAttr)source.AsInt, (EAttr)follower.AsInt, factor));
        ChangeAttr(follower, factor * SourceAttr(source), ignoreLink: true);
    }

    void Book<T>(in T forNextWave) where T : struct, IBufferItem => commands.Append(world.Player.Entity, forNextWave);

    void RaiseSellPrice(float amount)
    {
        if (world.IsPlayer(Target))
            OnTarget(CreatureDataProcess.AddSellPrice, amount);
        else if (world.IsCreature(Target))
            Dbg.LogError("AddSellPrice only can use for player");
    }

    void Drop(int dropItemId, int count) =>
        Request(new Buffer_DropItemCreate
        {
            DropItemId = dropItemId, Count = count, Pos = Spot, HitForward = entry.Forward,
        });

    void OfferBattleItem()
    {
        if (world.IsPlayer(master))
            commands.Append(master, new Buffer_UIUpdate(EventToTS.AirBoxReward, AirBoxRewardDelay));
    }
}
