/*
 * Gathers the processor count, memory, system and language, and passes them through the renderer's
 * Describe, whose result is the answer. The language comes from the first locale that SDL lists,
 * turned into an English name.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Palisade.Desktop;

/// <summary>Asks the machine about itself.</summary>
static unsafe class DeviceProbe
{
    public static DeviceFacts Read(FrameRenderer renderer) => renderer.Describe(new DeviceFacts
    {
        Processors = Environment.ProcessorCount,
        MemoryMb = SDL_GetSystemRAM(),
        OperatingSystem = RuntimeInformation.OSDescription,
        Language = Language(),
    });

    static string Language()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        if (locales == null)
            return "English";
        string language = count == 0
            ? "English"
            : LanguageName(Marshal.PtrToStringUTF8((nint)locales[0]->language),
                Marshal.PtrToStringUTF8((nint)locales[0]->country));
        // The caller owns the list; both strings were already copied into managed ones, so nothing
        // points into it any more.
        SDL_free(locales);
        return language;
    }

    /// <summary>
    /// The country matters only for "zh": "TW" gives ChineseTraditional, null ChineseSimplified.
    /// Codes without a case of their own must equal a neutral culture's name, as "de" gives
    /// "German", or they fall back to English.
    /// </summary>
    static string LanguageName(string? code, string? country) => code switch
    {
        "zh" => country is "TW" or "HK" or "MO" or "Hant" ? "ChineseTraditional" : "ChineseSimplified",
        "tl" or "fil" => "Filipino",
        null or "C" or "POSIX" => "English",
        _ => CultureInfo.GetCultures(CultureTypes.NeutralCultures)
            .FirstOrDefault(culture => culture.Name == code)?.EnglishName ?? "English",
    };
}
