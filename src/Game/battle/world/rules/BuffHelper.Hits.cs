/*
 * Answers, from the buffs that act on an attacker, how much a hit gains, whether it executes its
 * victim and how much health it returns. Each method walks one kind of buff with BuffWalk, which
 * includes buffs handed down by summoners, and filters them by bullet, class or element. The
 * methods change no health; the caller applies the results. The check fields change meaning with
 * the kind of buff, so a filter here cannot be carried over to another kind unread.
 */
namespace Dots;

// What an attacker's buffs add to one hit.
public static partial class BuffHelper
{
    public static float GetBulletDamage(
        World world, Entity master, EBuffType type,
        int bulletId, int bulletClassId, BulletElementData elements, float enemyDist, bool isGun)
    {
        var sum = 0f;
        foreach (ref readonly var buff in new BuffWalk(world, master, type))
        {
            // CheckInt1 filters the bullet, CheckInt2 its class and CheckInt3 an element;
            // CheckBool1 demands a gun. A CheckFloatMax of 5 admits a distance of 5 but not 5.1.
            if (Matches(buff, bulletId, bulletClassId, isGun, enemyDist) && AllowsElement(buff.CheckInt3, elements))
                sum += buff.AddFactor;
        }

        return sum;
    }

    /// <summary>The attacker's bonus against a victim that carries certain kinds of buff.</summary>
    public static float GetDamageByEnemyBuffFactor(BattleWorld world, int bulletId, Entity attacker, Entity hitCreature)
    {
        var sum = 0f;
        foreach (ref readonly var buff in new BuffWalk(world, attacker, EBuffType.DamageByEnemyBuff))
        {
            // CheckInt1 names a kind of buff here, so the shared Matches does not fit. Several
            // stacks on the victim count once, and a bullet without a config passes the class
            // filter.
            if (CheckHasBuffType(world, hitCreature, (EBuffType)buff.CheckInt1)
                && Allows(buff.CheckInt2, bulletId)
                && (!world.Cache.GetBulletConfig(bulletId, out var bullet) || Allows(buff.CheckInt3, bullet.ClassId)))
                sum += buff.AddFactor;
        }

        return sum;
    }

    /// <summary>Rolls whether a hit finishes off a weakened victim that would survive it. Main thread only.</summary>
    public static bool CheckExecutionBuff(
        BattleWorld world, Entity master, float damageResult, Entity hitEntity, out int effectId)
    {
        effectId = 0;
        // A hit that leaves exactly 0 already kills, so nothing is rolled.
        if (!world.TryGet(hitEntity, out Properties_Creature victim) || victim.CurHp - damageResult <= 0)
            return false;

        foreach (ref readonly var buff in new BuffWalk(world, master, EBuffType.ExecutionEnemy))
        {
            var isSpared = victim.Type == CreatureType.Boss && buff.CheckInt2 == 0;
            // The share must lie strictly below the bound, and this hit's damage is not subtracted
            // from it first. Skipped buffs use up no random number.
            if (isSpared || victim.HpShare >= buff.CheckFloatMax || buff.TempData <= 0)
                continue;

            // Each buff rolls for itself: with even rolls from 0 to 1, two chances of 0.2 succeed
            // together in 0.36 of hits.
            if (buff.TempData > world.Global.Random.NextFloat())
            {
                effectId = buff.AttachInt;
                return true;
            }
        }

        return false;
    }

    /// <summary>The hit points that a hit gives back to its attacker.</summary>
    public static float ProcessTransfusionBuff(
        World world, Entity master, float damageResult, int bulletId, int bulletClassId, BulletElementData elements)
    {
        var sum = 0f;
        foreach (ref readonly var buff in new BuffWalk(world, master, EBuffType.Transfusion))
        {
            // Factors add up: 0.05 and 0.1 on 200 damage return 30. Distance and gun checks play
            // no part.
            if (Matches(buff, bulletId, bulletClassId) && AllowsElement(buff.CheckInt3, elements))
                sum += buff.AddFactor * damageResult;
        }

        return sum;
    }

    static bool AllowsElement(int filter, BulletElementData elements) =>
        filter == 0 || BulletHelper.CompareElement(elements, (EElementType)filter);
}
