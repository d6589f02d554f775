namespace ts;

/// <summary>Tells a panel when it is time to rewrite its countdowns.</summary>
public sealed class Ticker(float seconds = 0.5f)
{
    float m_timer;

    /// <summary>The time left until a moment of the game's clock, never below zero.</summary>
    public static string leftUntil(long end, string format = "HH:mm:ss") =>
        TimeUtils.FormatTime(Math.Max(0, end - TimeUtils.GetTimeStampSec()), format);

    /// <summary>The line that counts down to the next daily reset, which is at midnight UTC.</summary>
    public static string untilDailyReset()
    {
        const int DaySeconds = 86_400;
        return G.R("距离下次刷新: {0}").Fill(leftUntil((TimeUtils.GetTimeStampSec() / DaySeconds + 1) * DaySeconds));
    }

    public bool isDue(float deltaTime)
    {
        m_timer += deltaTime;
        if (m_timer <= seconds)
            return false;
        m_timer = 0;
        return true;
    }
}
