using System.Collections;

/// <summary>The boot screen, and the one-time start of services and resources that runs behind it.</summary>
public sealed class FirstStart : Component
{
    public static void SetTips(string text)
    {
    }
}
