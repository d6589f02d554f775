namespace Palisade.Engine;

/// <summary>The mixer limits effects on their own before adding the music, so no barrage can drown it.</summary>
public enum AudioBus
{
    Effects,
    Music,
}

/// <summary>The controls that a group of voices shares. Changes reach voices that are already playing.</summary>
public sealed class MixerChannel
{
    public AudioBus Bus { get; set; }
    public float Volume { get; set; } = 1;
    public bool Paused { get; set; }
}
