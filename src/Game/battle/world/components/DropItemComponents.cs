namespace Dots;

/// <summary>A pickup.</summary>
public struct Properties_DropItem : IComponent
{
    public int Id;
    public bool CanMagnet;

    /// <summary>The amount in it. Below 1, its row tells.</summary>
    public int Value;
}

/// <summary>Enabled until a new pickup has been thrown.</summary>
public struct Data_DropItemInitTag : IComponent
{
    public int Id;
    public Vector3 HitForward;
}

/// <summary>Enabled during a pickup's hop.</summary>
public struct Data_DropItemAddForceTag : IComponent
{
    public Vector3 Forward;
    public float Speed;
    public float VerticalVelocity;
}

/// <summary>Enabled while a pickup waits to be collected.</summary>
public struct Data_DropItemIdleTag : IComponent
{
    public int Id;
    public float CreateTime;
    public bool Magnet;
}

/// <summary>Enabled while a pickup flies to its counter.</summary>
public struct Data_DropItemFlyTag : IComponent
{
    public float Speed;
    public float TimeSpent;
}
