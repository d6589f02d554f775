namespace Palisade.Engine;

/// <summary>
/// Deals the time of uneven frames out in steps of one length: a frame may make none, one or several of them due,
/// and what is left over waits for the next frame.
/// </summary>
public sealed class FixedStep
{
    float seconds;
    float banked;

    public FixedStep(float seconds) => Timestep = seconds;

    /// <summary>The length of a step, in seconds. A new length starts again from nothing banked.</summary>
    public float Timestep
    {
        get => seconds;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            seconds = value;
            banked = 0;
        }
    }

    /// <summary>Banks a frame's time and answers how many whole steps are now due.</summary>
    public int Advance(float dt)
    {
        banked += dt;
        var due = 0;
        for (; banked >= seconds; due++)
            banked -= seconds;
        return due;
    }
}
