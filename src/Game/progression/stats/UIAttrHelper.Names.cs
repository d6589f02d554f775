/*
 * Gives the display names of elements, bullet types, gun types and combos, and counts the guns
 * that share a combo. Names pass through G.R, except the short gun type codes. Unknown values give
 * an empty text instead of failing; for elements, Nameless also logs an error.
 */
namespace ts;

// The names of elements, gun types and gun combos.
public static partial class UIAttrHelper
{
    public static string getElementName(EElementType element) => element switch
    {
        EElementType.Fire => G.R("火焰"),
        EElementType.Ice => G.R("冰霜"),
        EElementType.Lighting => G.R("电击"),
        EElementType.Poison => G.R("毒液"),
        EElementType.Bullet => G.R("实弹"),
        EElementType.Explosion => G.R("爆炸"),
        EElementType.Rubber => G.R("橡胶"),
        EElementType.Chaos => G.R("混乱"),
        _ => Nameless(element),
    };

    public static string getBulletTypeName(EElementType element) => element switch
    {
        EElementType.Fire => G.R("火焰子弹"),
        EElementType.Ice => G.R("冰霜子弹"),
        EElementType.Lighting => G.R("电击子弹"),
        EElementType.Poison => G.R("毒液子弹"),
        EElementType.Bullet => G.R("实弹"),
        EElementType.Explosion => G.R("爆炸子弹"),
        EElementType.Rubber => G.R("橡胶子弹"),
        EElementType.Chaos => G.R("混乱子弹"),
        _ => Nameless(element),
    };

    /// <summary>
    /// Keeps the order of the gun's elements. One without a name still takes its place, as an empty
    /// piece between separators.
    /// </summary>
    public static string getFullBulletTypeName(GunDp gun) =>
        string.Join("|", getGunBulletElements(gun).Select(getBulletTypeName));

    /// <summary>The short name of a gun's type: the same letters in every language.</summary>
    public static string getGunTypeName(GunDp gun) => gun.GunType switch
    {
        GunType.Rifle => "AR",
        GunType.Smg => "SMG",
        GunType.ShotGun => "SG",
        GunType.Snipe => "SR",
        GunType.HeavyGun => "HG",
        _ => "",
    };

    /// <summary>
    /// None has a meaning here, all guns, whereas the short name for it is empty.
    /// </summary>
    public static string getGunTypeFullName(GunType gunType) => gunType switch
    {
        GunType.None => G.R("所有枪械"),
        GunType.Rifle => G.R("突击步枪(AR)"),
        GunType.Smg => G.R("冲锋枪(SMG)"),
        GunType.ShotGun => G.R("霰弹枪(SG)"),
        GunType.Snipe => G.R("狙击枪(SR)"),
        GunType.HeavyGun => G.R("重型枪械(HG)"),
        _ => "",
    };

    /// <summary>
    /// Empty names are removed before joining, so a gun with one combo shows that name without a
    /// separator, and a gun with none gives an empty text.
    /// </summary>
    public static string getComboName(GunDp gun, bool bChangeLine) => string.Join(
        bChangeLine ? "\n" : " | ",
        new[] { gun.Combo1, gun.Combo2 }.Select(id => G.R(GunComboDp.GetDeploy(id)?.Name)).Where(name => name != ""));

    /// <summary>How many of those battle guns belong to a combo.</summary>
    public static int getComboCount(EAttr id, IEnumerable<int> gunList) =>
        gunList.Count(gunId => GunDp.GetDeploy(gunId) is { } gun && (gun.Combo1 == id || gun.Combo2 == id));

    /// <summary>
    /// Shared fallback of both element switches; returning a text lets the screen go on after the
    /// error is logged.
    /// </summary>
    static string Nameless(EElementType element)
    {
        Dbg.LogError($"getBulletTypeName error, element:{element}");
        return "";
    }
}
