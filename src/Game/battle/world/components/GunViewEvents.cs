namespace Dots;

/// <summary>Enabled when a shot was fired. The view switches each of these events off again.</summary>
public record struct Data_HybridEventShoot(float Recoil) : IComponent;

/// <summary>Enabled when firing begins.</summary>
public struct Data_HybridEventStartShoot : IComponent;

/// <summary>Enabled when firing ends.</summary>
public struct Data_HybridEventStopShoot : IComponent;

/// <summary>Enabled when a reload begins.</summary>
public struct Data_HybridEventStartReload : IComponent;

/// <summary>Enabled when a reload ends.</summary>
public struct Data_HybridEventStopReload : IComponent;

/// <summary>Enabled just before a reload ends, so that the gun starts to come back.</summary>
public struct Data_HybridEventStopReloadBefore : IComponent;

/// <summary>Enabled to show a muzzle effect.</summary>
public struct Data_HybridEventPlayMuzzle : IComponent
{
    public int ResourceId;
    public bool Loop;
    public float Scale;
    public bool Free;
}

/// <summary>Enabled to end a looped muzzle effect.</summary>
public struct Data_HybridEventStopMuzzle : IComponent;

/// <summary>Enabled to show a charge effect.</summary>
public record struct Data_HybridEventPlayCharge(int ResourceId) : IComponent;

/// <summary>Enabled to end the charge effect.</summary>
public struct Data_HybridEventStopCharge : IComponent;
