namespace deploys;

/// <summary>How an attribute is shown, and what a level-up of each rarity adds to it.</summary>
[Table("Attr")]
public sealed class AttrDp : Deploy<AttrDp, EAttr>
{
    public EAttr id;
    public AttrType Type;
    [Translated] public string Name;
    [SpriteIn("Icon")] public string Icon;
    public bool CanLevelUp;
    public bool IsPercent;
    public float Rarity1, Rarity2, Rarity3, Rarity4;
    public int OpenLevel;
    [Translated] public string LevelUpName;

    public static List<AttrDp> GetList() => GetDeployList();
}

/// <summary>The caps on attributes.</summary>
[Table("AttrLimit")]
public sealed class AttrLimitDp : SingleDeploy<AttrLimitDp>
{
    public int id;
    public float MaxDodge;
    public float MinRange;
    public float MaxRange;
    public float MaxDiscount;
}
