/*
 * Translates the numbered parameter columns of a buff's row into the named fields of
 * Properties_BuffCommonData. Of picks the layout by the buff's type, and Within builds the range
 * that the conditional damage kinds share. It is a pure function of the row and the number of
 * waves, and SYSTEM_BuffUpdate calls it when a buff begins, to decide whether to enable the
 * component and with what values.
 */
using static deploys.EBuffType;

namespace Dots;

/// <summary>What the parameters of a buff's row mean, kind by kind.</summary>
public static class BuffParameters
{
    /// <summary>
    /// Stands for no upper limit: a DamageEnemyDistGreater row with 5 in its second column gets the
    /// range 5 to 1,000,000.
    /// </summary>
    const float AnyDistance = 1_000_000;

    /// <summary>The data that the buff queries read; none for the kinds that those never ask for it.</summary>
    public static Properties_BuffCommonData? Of(in BuffCfg row, int waveTotal)
    {
        // Columns are read both as fractions and as whole numbers, since one column may hold a
        // factor for one kind and an id or a count for another.
        var (f1, f2, f3, f5) = (row.Param1.AsFloat, row.Param2.AsFloat, row.Param3.AsFloat, row.Param5.AsFloat);
        var (i1, i2, i3, i4) = (row.Param1.AsInt, row.Param2.AsInt, row.Param3.AsInt, row.Param4.AsInt);
        // An empty value and null differ: the kinds in the first arm need no numbers, yet their
        // component is still enabled, while null leaves it off. The fields are filled by column,
        // so the filters shift with the kind: CheckInt1 comes from the second column for
        // HurtFactor but from the third for BulletHitForce, whose second holds AddValue. A new
        // kind that is not listed here falls through to null.
        return row.BuffType switch
        {
            Invincible or BanBulletDieEffect or ImmuneDie or ImmuneRepel or ImmuneBulletPene or ImmuneBulletBounce
                or DisableCure or IgnoreHurtFactor or IgnoreDodge or IgnoreImmuneBulletPene
                or IgnoreImmuneBulletBounce => new(),

            Poison or AddExpFactor or AddGold or CureHpFactor or Dodge or RepelFactor or IceFactor or HatredRange
                or CreatureScale or InfinityBullet or HurtFactorFromPene or DodgeReturnDamage
                or MissionBuff_MonsterCount or MissionBuff_BossCount => new() { AddFactor = f1 },
            HurtFactor or AttackerBuffDamage or AttackerBuffTime => new() { AddFactor = f1, CheckInt1 = i2 },
            SkillTriggerProb or SkillTriggerInterval or SkillTriggerIntervalByAtkSpeed or Crit or CritDamage or BuffTime
                or BulletScale or BulletSpeed or BulletExplosionRange or BulletContTime or BulletDamageInterval =>
                new() { AddFactor = f1, CheckInt1 = i2, CheckInt2 = i3 },
            Transfusion or DamageByEnemyBuff =>
                new() { AddFactor = f1, CheckInt1 = i2, CheckInt2 = i3, CheckInt3 = i4 },
            BulletDamage => new()
            {
                AddFactor = f1,
                CheckInt1 = i2,
                CheckInt2 = i3,
                CheckInt3 = i4,
                CheckFloatMax = f5,
                CheckBool1 = row.Param6.IsOn,
            },

            ImmuneElement => new() { CheckInt1 = i1 },
            ImmuneBuff => new() { CheckInt1 = i1, CheckInt2 = i2 },
            BindSkill or ReplaceSkill or ReplaceBullet or AppendBuffToBullet =>
                new() { AttachInt = i1, CheckInt1 = i2, CheckInt2 = i3 },
            BulletDamageCount or BulletBounce or BulletHorizSplit =>
                new() { AddValue = i1, CheckInt1 = i2, CheckInt2 = i3 },
            BulletHitForce => new() { AddFactor = f1, AddValue = f2, CheckInt1 = i3, CheckInt2 = i4 },
            MoveSpeed => new() { AddFactor = f1, AddValue = f2 },
            AddDamageByMaterialCount or AddDamageBySameGun => new() { AddFactor = f1, TempData = f2, AddValue = f3 },

            DamageFloating => new() { CheckFloatMin = f1, CheckFloatMax = f2 },
            DamageWaveStart => Within(f1, 1, f2),
            DamageWaveEnd => Within(f1, waveTotal - f2 + 1, waveTotal),
            DamageEnemyHpGreater => Within(f1, f2, 1),
            DamageEnemyDistGreater => Within(f1, f2, AnyDistance),
            DamageEnemyHpLess or DamageSelfHpLess or DamageEnemyDistLess => Within(f1, 0, f2),

            ExecutionEnemy => new() { CheckFloatMax = f1, TempData = f2, CheckInt2 = i3, AttachInt = i4 },
            ReflectBullet or ForceAttr_AtkRange => new() { TempData = f1 },
            AddAttrDodge or AddAttrHpRecoveryPoint => new() { AddValue = f1, CheckFloatMax = f2 },
            AddAttrDamage => new() { AddValue = f1 },
            AddShootSpeedWithGunType => new() { CheckInt1 = i1, AddValue = f2 },
            _ => null,
        };
    }

    /// <summary>
    /// The wave ranges include both ends. With 20 waves and 3 in the second column, DamageWaveStart
    /// gives 1 to 3 and DamageWaveEnd gives 20 - 3 + 1 = 18 to 20.
    /// </summary>
    static Properties_BuffCommonData Within(float factor, float min, float max) =>
        new() { AddFactor = factor, CheckFloatMin = min, CheckFloatMax = max };
}
