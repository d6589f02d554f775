namespace Dots;

/// <summary>One hit being resolved: who is involved, and what it has come to.</summary>
ref struct Impact
{
    public readonly Entity Victim;
    public readonly ref Properties_Creature VictimState;
    public readonly ref readonly Properties_Creature AttackerState;
    public readonly ref readonly Buffer_Damage Entry;
    public readonly ref readonly Properties_Bullet Bullet;
    public readonly ref readonly BulletCfg Row;

    public float Damage;
    public bool IsCrit;

    public Impact(World world, Entity victim, ref readonly Buffer_Damage entry, ref readonly BulletCfg row)
    {
        Victim = victim;
        Entry = ref entry;
        Row = ref row;
        Bullet = ref world.Get<Properties_Bullet>(entry.Bullet);
        VictimState = ref world.Get<Properties_Creature>(victim);
        AttackerState = ref world.Get<Properties_Creature>(Bullet.MasterCreature);
    }

    public readonly Entity Attacker => Bullet.MasterCreature;

    /// <summary>The creature that summoned the attacker, if any.</summary>
    public readonly Entity Summoner => AttackerState.SummonParent;
}
