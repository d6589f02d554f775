using static ts.Transaction;

namespace ts;

// Features: the bonuses that a gun unlocks with its level and star, for itself or for other guns.
public static partial class WeaponSystem
{
    /// <summary>The feature ids that a gun has unlocked; a level that gives none leaves a 0.</summary>
    public static List<int> getWeaponFeatures(int itemId)
    {
        if (WeaponDeploy.GetDeploy(itemId) is not { } row)
            return [];

        var byLevel = WeaponDeploy.getPropsByLevel(row, getWeaponLevel(itemId));
        return [.. byLevel, .. WeaponDeploy.getPropsByStar(row, getWeaponStar(itemId))];
    }

    /// <summary>
    /// The most that a feature can add up to: what every gun would give with all its features unlocked. 0 while the
    /// tables are not loaded.
    /// </summary>
    public static float mostWeaponFeature(EWeaponFeature feature)
    {
        var most = 0f;
        foreach (var gun in WeaponDeploy.GetDeployList())
        {
            var all = WeaponDeploy.getPropsByLevel(gun, int.MaxValue);
            all.AddRange(WeaponDeploy.getPropsByStar(gun, int.MaxValue));
            foreach (var featureId in all)
            {
                if (WeaponFeatureDeploy.GetDeploy(featureId) is { } row && row.key == feature)
                    most += MathF.Abs(row.param1);
            }
        }

        return most;
    }

    /// <summary>What all owned guns give to one gun, or to the player when the id is 0.</summary>
    public static float sumWeaponFeature(EWeaponFeature feature, int gunItemId)
    {
        var sum = 0f;
        foreach (var source in getAllHasWeaponList())
        {
            foreach (var featureId in getWeaponFeatures(source.id))
            {
                var row = WeaponFeatureDeploy.GetDeploy(featureId);
                if (row?.key == feature && Reaches(row.addCond, source.id, gunItemId))
                    sum += row.param1;
            }
        }

        return sum;
    }

    /// <summary>In percentage points. <paramref name="containBase"/> makes no difference.</summary>
    public static float getWeaponLevelAtk(int itemId, int level, bool containBase = false) =>
        WeaponDeploy.GetDeploy(itemId) == null
            ? Refuse(0, $"get weapon level atk error, item is null, itemId:{itemId}")
            : WeaponLevelDeploy.GetDeploy(level)?.atk ?? 0;

    public static float getWeaponTotalAtk(int itemId) =>
        getWeaponLevelAtk(itemId, getWeaponLevel(itemId)) + sumWeaponFeature(EWeaponFeature.Atk, itemId);

    public static string getWeaponFeatureDesc(WeaponFeatureDeploy dp, int gunItemId)
    {
        if (!Enum.IsDefined(dp.addCond))
        {
            Dbg.LogError($"get gun feature desc, error:{dp.addCond}");
            return "";
        }

        var amount = UIColorHelper.AddGreenLabel(UIAttrHelper.getSignedText(dp.param1, dp.isPercent == 1));
        var text = G.R(dp.desc);
        return dp.addCond is EWeaponFeatureCond.GunType or EWeaponFeatureCond.BulletType
            ? text.Fill(amount, UIColorHelper.AddGreenLabel(ReachName(dp.addCond, gunItemId)))
            : text.Fill(amount);
    }

    static bool Reaches(EWeaponFeatureCond reach, int sourceId, int targetId) => reach switch
    {
        EWeaponFeatureCond.All or EWeaponFeatureCond.Player => true,
        _ when targetId <= 0 => false,
        EWeaponFeatureCond.Self => sourceId == targetId,
        EWeaponFeatureCond.GunType => getGunDp(sourceId)?.GunType == getGunDp(targetId)?.GunType,
        EWeaponFeatureCond.BulletType => ElementsOf(sourceId).Intersect(ElementsOf(targetId)).Any(),
        _ => false,
    };

    /// <summary>Names the guns that a feature is shared with: those of its gun's type, or of its bullets.</summary>
    static string ReachName(EWeaponFeatureCond reach, int gunItemId)
    {
        var byType = reach == EWeaponFeatureCond.GunType;
        if (gunItemId > 0 && getGunDp(gunItemId) is { } gun)
            return byType ? UIAttrHelper.getGunTypeFullName(gun.GunType) : UIAttrHelper.getFullBulletTypeName(gun);

        Dbg.LogError($"getWeaponFeatureDesc {reach} error, gunItemId is 0");
        return "";
    }
}
