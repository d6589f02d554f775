namespace Palisade.Dev;

/// <summary>How a trial starts this tool again, in a process of its own.</summary>
static class DevProcess
{
    /// <summary>The dotnet that runs this tool, so that the child runs on the same runtime.</summary>
    public static string Dotnet =>
        Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path : "dotnet";
}
