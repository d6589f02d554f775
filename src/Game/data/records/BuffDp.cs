/*
 * Holds the rows of the Buff table as plain data with no logic; lookups by number come from the
 * inherited Deploy members.
 */
namespace deploys;

/// <summary>A buff. Its type gives the parameters their meaning.</summary>
[Table("Buff")]
public sealed class BuffDp : Deploy<BuffDp>
{
    public int id;
    public string Name;
    public float Duration;
    public int CountLimit;
    /// <summary>
    /// An empty cell gives 0, which points at no row, since only positive numbers count as keys.
    /// </summary>
    [IdOf<ResourceDp>] public int EffectId;
    public bool EffectInHead;
    [IdOf<ResourceDp>] public int RemoveEffectId;
    [IdOf<BulletDp>] public int BulletId;
    public EBuffType BuffType;
    public InfluenceSummon InfluenceSummon;
    public int InfluenceSummonId;
    public double Param1, Param2, Param3, Param4, Param5, Param6, Param7, Param8;
    public float Color_R;
    public float Color_G;
    public float Color_B;
    public float Color_A;
    public bool SourceLimit;
}
