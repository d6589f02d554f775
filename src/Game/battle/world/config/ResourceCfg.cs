namespace Dots;

/// <summary>What the battle needs to know of a model or an effect.</summary>
public readonly struct ResourceCfg(ResourceDp row)
{
    public readonly int Id = row.id;
    public readonly float Scale = row.Scale > 0 ? row.Scale : 1;
    public readonly int WallEntityIdx = row.WallEntityIdx;
    public readonly bool LowMonster = row.LowMonster;
}

/// <summary>The look of one kind of damage number, with its texts as glyphs.</summary>
public readonly struct DamageNumberCfg(DamageNumberDp row)
{
    public readonly DamageNumberType Id = row.id;
    public readonly Color Color = new(row.R, row.G, row.B, 1);
    public readonly float Scale = row.Scale;
    public readonly float OriginScaleFac = row.OriginScaleFac;
    public readonly float MaxMoveTime = row.MaxMoveTime;
    public readonly float MoveSpeed = row.MoveSpeed;
    public readonly IntRandomArray Prefix = Glyphs(row.Prefix);
    public readonly IntRandomArray NoDamagePrefix = Glyphs(row.NoDamageStr);

    static IntRandomArray Glyphs(string? text) =>
        CacheHelper.CreateRandomArray(DamageNumberLetterLib.GetIndexByString(text));
}
