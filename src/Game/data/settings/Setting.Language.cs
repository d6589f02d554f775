namespace deploys;

public static partial class Setting
{
    const string FallbackLanguage = "en_US";

    /// <summary>The stored language branch when it is on offer, else the system's language, else English.</summary>
    public static string GetLanguageId()
    {
        if (IsOffered(data.LanguageId))
            return data.LanguageId!;

        var system = XSettings.GetSystemLanguage();
        var branch = LanguageTypeDp.GetDeployList().Find(row => row.sys_lang == system)?.branch;
        return data.LanguageId = IsOffered(branch) ? branch! : FallbackLanguage;
    }

    /// <summary>Stores a language; it takes effect at the next start of the game layer.</summary>
    public static void SetLanguageId(string value)
    {
        if (!IsOffered(value))
        {
            Log.Warning($"SetLanguageId error, not found languageId:{value} use default en_US");
            value = FallbackLanguage;
        }

        data.LanguageId = value;
        Save();
    }

    /// <summary>A source text in the current language; one without a row comes back unchanged.</summary>
    public static string GetLocalString(string? LocID)
    {
        if (string.IsNullOrEmpty(LocID))
            return "";

        return LanguageDp.GetDeploy(LocID) is { } row ? Translation(row, GetLanguageId()) ?? "" : LocID;
    }

    static bool IsOffered(string? branch) =>
        !string.IsNullOrEmpty(branch) && LanguageTypeDp.GetDeployByBranch(branch) != null;

    static string? Translation(LanguageDp row, string branch) => branch switch
    {
        "zh_CN" => row.zh_CN,
        "zh_TW" => row.zh_TW,
        "en_US" => row.en_US,
        "es_ES" => row.es_ES,
        "pt_PT" => row.pt_PT,
        "id_ID" => row.id_ID,
        "ru_RU" => row.ru_RU,
        "ja_JP" => row.ja_JP,
        "fr_FR" => row.fr_FR,
        "de_DE" => row.de_DE,
        "ko_KR" => row.ko_KR,
        "tr_TR" => row.tr_TR,
        "it_IT" => row.it_IT,
        "pl_PL" => row.pl_PL,
        "hu_HU" => row.hu_HU,
        "th_TH" => row.th_TH,
        "ar_AE" => row.ar_AE,
        "vi_VN" => row.vi_VN,
        "nl_NL" => row.nl_NL,
        "hi_IN" => row.hi_IN,
        "tl_PH" => row.tl_PH,
        "uk_UA" => row.uk_UA,
        _ => throw new ArgumentOutOfRangeException(nameof(branch), branch, "No such language column."),
    };
}
