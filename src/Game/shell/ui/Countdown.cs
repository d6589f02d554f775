namespace ts;

/// <summary>A wait that a panel counts down in its update, and that runs out once.</summary>
public sealed class Countdown
{
    float? m_left;

    public void start(float seconds) => m_left = seconds;

    /// <summary>True in the one frame in which the time is over.</summary>
    public bool runsOut(float deltaTime)
    {
        m_left -= deltaTime;
        if (m_left is not < 0)
            return false;
        m_left = null;
        return true;
    }
}
