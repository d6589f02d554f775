using System.Text.Json;

namespace Palisade.Desktop;

/// <summary>The settings.json that the game starts with, or the one line that says why it cannot start.</summary>
public static class SettingsFile
{
    /// <summary>Reads the settings in a folder: beside the executable, but for a test.</summary>
    /// <exception cref="StartupException">
    /// The file is missing, refused, or holds no settings that the game can use.
    /// </exception>
    public static AppSettings Read(string folder)
    {
        try
        {
            return AppSettings.Read(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // These name the file already.
            throw new StartupException($"Cannot read settings.json: {LogText.Quote(exception.Message)}", exception);
        }
        catch (Exception exception) when (exception is JsonException or InvalidDataException)
        {
            // Read whole, but holding nothing the game can use. InvalidDataException is no IOException.
            throw new StartupException(
                $"Cannot read settings.json at '{AppSettings.PathIn(folder)}': {LogText.Quote(exception.Message)}",
                exception);
        }
    }
}
