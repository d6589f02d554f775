namespace Dots;

/// <summary>The kinds of view that an entity can ask for.</summary>
public enum EHybridType
{
    None,
    LocalPlayer,
    Gun,
    Monster,
    Effect,
    Bullet,
    DropItem,
    ProgressBar,
    DamageNumber,
    Map,
}

/// <summary>Enabled while an entity waits for its view.</summary>
public struct HybridLinkTag : IComponent
{
    public EHybridType Type;
    public int ResId;

    /// <summary>The gun's or monster's row.</summary>
    public int Id;

    /// <summary>A gun's rarity, or a monster's creature type.</summary>
    public int Rarity;

    /// <summary>A gun's slot, or the creature type of a monster's summoner.</summary>
    public int IntValue;

    public Vector3 InitPos;
    public bool FpsLayer;

    /// <summary>A damage glyph's place in the atlas.</summary>
    public int Tile;

    public Color Color;
}

/// <summary>Enabled to make a monster's view play its death.</summary>
public struct Data_HybridEventDie : IComponent;

/// <summary>The colour laid over a creature's view, and how strongly.</summary>
public struct Data_MaterialBlend : IComponent
{
    public Color Color;
    public float Value;
}

/// <summary>Marks an HP bar, with its creature.</summary>
public record struct Data_ProgressBarTag(Entity Parent) : IComponent;

/// <summary>How full an HP bar is, from -0.5 to 0.5.</summary>
public record struct Data_MaterialProgressFill(float Value) : IComponent;

/// <summary>A visual effect.</summary>
public struct Properties_Effect : IComponent
{
    public uint Uid;
    public int ResourceId;
    public EffectFrom From;
    public int FromId;
    public Entity Parent;
    public bool HasParent;
}

/// <summary>Enabled on an effect that ends by itself.</summary>
public struct Data_EffectDelayDestroy : IComponent
{
    public float DelayDestroy;
    public float AliveTime;
}

/// <summary>Marks a buff's effect.</summary>
public struct Data_BuffEffectTag : IComponent;

/// <summary>A beam that grows towards its target.</summary>
public struct Properties_EntityStretchAnimation : IComponent
{
    public Entity Master;
    public Vector3 TargetPos;
    public Vector3 StartPos;
    public float NeedTime;
    public float Width;
    public float CurTime;
    public float AddedDist;
}

/// <summary>A beam's extra scale across and along itself.</summary>
public record struct Data_ScaleXZData(float X, float Z) : IComponent;

/// <summary>A floating number that pops and rises. Its glyphs are its children.</summary>
public struct Properties_DamageNumber : IComponent
{
    public float OriginScale;
    public float MaxMoveTime;
    public float CurMoveTime;
    public float MoveSpeed;
    public float ToScale;
    public bool MoveOver;
    public bool IsScaleOver;
    public bool IsScaleMax;
    public bool IsCrit;
}
