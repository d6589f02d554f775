namespace Palisade.Engine;

/// <summary>What turns an <see cref="OrbitRig"/>.</summary>
public interface IViewInput
{
    /// <summary>Whether the player is turning the view now.</summary>
    bool IsViewingActivated { get; }

    /// <summary>Degrees to turn right in this frame.</summary>
    float ViewX { get; }

    /// <summary>Degrees to turn up in this frame.</summary>
    float ViewY { get; }
}
