namespace Palisade.Engine;

/// <summary>Marks where the player's ears are. Sources are unpositioned, so its pose does not alter the mix.</summary>
public sealed class AudioListener : Component;

public enum ReverbPreset
{
    Off,
    Room,
    Hall,
    Cave,
}

/// <summary>Names the acoustics around a listener. Sources send nothing to it: clips carry their own room.</summary>
public sealed class ReverbZone : Component
{
    public ReverbPreset Preset { get; set; }
}
