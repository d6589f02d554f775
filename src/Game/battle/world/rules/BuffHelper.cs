namespace Dots;

/// <summary>The widest range that some buffs span; <c>Init</c> is false when there were none.</summary>
public readonly record struct BuffMinMax(float Min, float Max, bool Init);

/// <summary>Answers what a creature's buffs add up to. A buff's check of 0 matches anything.</summary>
public static partial class BuffHelper
{
    /// <summary>The share of its speed that ice takes from a creature.</summary>
    public const float ICE_FACTOR = 0.9f;

    const float MinIceFactor = 0.1f;
    const float MaxIceFactor = 0.99f;

    /// <summary>The sums of some buffs, and the <c>TempData</c> of the last that is the creature's own.</summary>
    public record struct BuffResult(float AddFactor, float AddValue, float TempData);

    /// <summary>Applies an additive percentage; -1 or less stops the value.</summary>
    public static float CalcFactor(float sourceValue, float addFactor) => sourceValue * MathF.Max(0, 1 + addFactor);

    /// <summary>Whether a buff is of a kind and acts on its holder, or else on the holder's given summon.</summary>
    public static bool CheckBuffTag(
        World world, EBuffType type, Entity buff, bool checkingParent = false, int fromMonsterId = 0)
    {
        ref readonly var tag = ref world.Get<Properties_BuffTag>(buff);
        if (tag.BuffType != type || !world.Has<Properties_BuffTag>(buff))
            return false;

        return checkingParent
            ? tag.InfluenceSummon != InfluenceSummon.OnlySelf && Allows(tag.InfluenceSummonId, fromMonsterId)
            : tag.InfluenceSummon != InfluenceSummon.OnlySummons;
    }

    public static float GetBuffAddValue(
        World world, Entity master, EBuffType type, int checkInt1 = 0, int checkInt2 = 0, float checkFloat = 0) =>
        GetBuffFactorAndValue(world, master, type, checkInt1, checkInt2, checkBool: true, checkFloat).AddValue;

    /// <summary>Unlike the other sums, this one counts a buff whose lower bound is met exactly.</summary>
    public static float GetBuffAddFactor(
        World world, Entity master, EBuffType type,
        int checkInt1 = 0, int checkInt2 = 0, bool checkBool = false, float checkFloat = 0)
    {
        var sum = 0f;
        foreach (ref readonly var buff in new BuffWalk(world, master, type))
        {
            if (Matches(buff, checkInt1, checkInt2, checkBool, checkFloat)
                && (buff.CheckFloatMin <= 0 || checkFloat >= buff.CheckFloatMin))
                sum += buff.AddFactor;
        }

        return sum;
    }

    public static BuffResult GetBuffFactorAndValue(
        World world, Entity master, EBuffType type,
        int checkInt1 = 0, int checkInt2 = 0, bool checkBool = false, float checkFloat = 0)
    {
        var result = new BuffResult();
        for (var walk = new BuffWalk(world, master, type); walk.MoveNext();)
        {
            ref readonly var buff = ref walk.Current;
            if (!Matches(buff, checkInt1, checkInt2, checkBool, checkFloat)
                || buff.CheckFloatMin > 0 && checkFloat <= buff.CheckFloatMin)
                continue;

            result.AddFactor += buff.AddFactor;
            result.AddValue += buff.AddValue;
            if (!walk.Inherited)
                result.TempData = buff.TempData;
        }

        return result;
    }

    public static bool GetHasBuff(World world, Entity master, EBuffType type, int checkInt1 = 0, int checkInt2 = 0)
    {
        foreach (ref readonly var buff in new BuffWalk(world, master, type))
        {
            if (Matches(buff, checkInt1, checkInt2))
                return true;
        }

        return false;
    }

    public static BuffMinMax GetBuffMinMax(World world, Entity master, EBuffType type)
    {
        var range = new BuffMinMax();
        foreach (ref readonly var buff in new BuffWalk(world, master, type))
        {
            range = range.Init
                ? new(MathF.Min(range.Min, buff.CheckFloatMin), MathF.Max(range.Max, buff.CheckFloatMax), Init: true)
                : new(buff.CheckFloatMin, buff.CheckFloatMax, Init: true);
        }

        return range;
    }

    /// <summary>The ids attached to the matching buffs. The caller disposes the list.</summary>
    public static TempList<int> GetBuffAttachInt(
        World world, Entity master, EBuffType type, int checkInt1 = 0, int checkInt2 = 0, int checkInt3 = 0)
    {
        var ids = TempList<int>.Rent();
        for (var walk = new BuffWalk(world, master, type); walk.MoveNext();)
        {
            // A buff that has not taken effect yet is all zeros: it would match everything and attach id 0.
            ref readonly var buff = ref walk.Current;
            if (world.IsEnabled<Properties_BuffCommonData>(walk.Buff)
                && Matches(buff, checkInt1, checkInt2) && Allows(buff.CheckInt3, checkInt3))
                ids.Add(buff.AttachInt);
        }

        return ids;
    }

    /// <summary>Each buff adds its factor once per whole step (<c>TempData</c>) of a share, up to its limit.</summary>
    public static float GetBuffFactorByTempPercent(World world, Entity master, EBuffType type, float curPercent)
    {
        var sum = 0f;
        foreach (ref readonly var buff in new BuffWalk(world, master, type))
        {
            if (buff.TempData == 0)
                Dbg.LogError("GetBuffFactorByTempPercent error， TempData 不能为0");
            else
                sum += Stepped(curPercent, buff.TempData, buff.AddFactor, buff.MaxLimit);
        }

        return sum;
    }

    /// <summary>Rolls each buff's chance in turn, up to the first success.</summary>
    public static bool CheckBuffProb(World world, Entity master, ref RandomSeed random, EBuffType type)
    {
        foreach (ref readonly var buff in new BuffWalk(world, master, type))
        {
            if (buff.TempData > random.NextFloat())
                return true;
        }

        return false;
    }

    /// <summary>The share of its speed that a creature loses while iced.</summary>
    public static float GetIceFactor(World world, Entity master)
    {
        var scale = GetBuffAddFactor(world, master, EBuffType.IceFactor);
        var slow = scale > 0 ? scale * ICE_FACTOR : ICE_FACTOR;
        return slow >= 1 ? MaxIceFactor : MathF.Max(slow, MinIceFactor);
    }

    public static EElementType BuffType2ElementType(EBuffType type) => type switch
    {
        EBuffType.Fire => EElementType.Fire,
        EBuffType.Ice => EElementType.Ice,
        EBuffType.Lighting => EElementType.Lighting,
        EBuffType.Poison => EElementType.Poison,
        _ => EElementType.None,
    };

    /// <summary>Looks at the creature's own buffs only, whomever they act on.</summary>
    public static bool CheckHasBuffType(World world, Entity creature, EBuffType type)
    {
        foreach (var buff in world.Buffer<Buffer_BuffEntities>(creature))
        {
            if (world.TryGet(buff.Value, out Properties_BuffTag tag) && tag.BuffType == type)
                return true;
        }

        return false;
    }

    /// <summary>Counts the creature's own buffs only, whomever they act on.</summary>
    public static int GetExistsBuffIdCount(World world, Entity creature, int buffId)
    {
        var count = 0;
        foreach (var buff in world.Buffer<Buffer_BuffEntities>(creature))
        {
            if (world.TryGet(buff.Value, out Properties_BuffTag tag) && tag.BuffId == buffId)
                count++;
        }

        return count;
    }

    /// <summary>A bonus per whole step of an amount, capped by a limit above 0.</summary>
    internal static float Stepped(float amount, float step, float bonusPerStep, float limit)
    {
        var bonus = MathF.Floor(amount / step) * bonusPerStep;
        return limit > 0 ? MathF.Min(bonus, limit) : bonus;
    }

    static bool Allows(int filter, int value) => filter == 0 || filter == value;

    static bool Matches(in Properties_BuffCommonData buff, int checkInt1, int checkInt2) =>
        Allows(buff.CheckInt1, checkInt1) && Allows(buff.CheckInt2, checkInt2);

    /// <summary>Every check but the lower bound, on which the sums differ.</summary>
    static bool Matches(
        in Properties_BuffCommonData buff, int checkInt1, int checkInt2, bool checkBool, float checkFloat) =>
        Matches(buff, checkInt1, checkInt2)
        && (checkBool || !buff.CheckBool1)
        && (buff.CheckFloatMax <= 0 || checkFloat <= buff.CheckFloatMax);
}
