/*
 * Looks up translated wordings by their source text and lists the languages on offer. Because the
 * text itself is the key, changing a source text means changing its LocID too, or the lookup finds
 * nothing.
 */
namespace deploys;

/// <summary>A source text and its wording in every language.</summary>
[Table("Language")]
public sealed class LanguageDp : Deploy<LanguageDp, string>
{
    public string LocID;
    /// <summary>
    /// Null where a cell is empty, so finding the row doesn't guarantee a wording in the wanted
    /// language.
    /// </summary>
    public string? zh_CN;
    public string? zh_TW;
    public string? en_US;
    public string? es_ES;
    public string? pt_PT;
    public string? id_ID;
    public string? ru_RU;
    public string? ja_JP;
    public string? fr_FR;
    public string? de_DE;
    public string? ko_KR;
    public string? tr_TR;
    public string? it_IT;
    public string? pl_PL;
    public string? hu_HU;
    public string? th_TH;
    public string? ar_AE;
    public string? vi_VN;
    public string? nl_NL;
    public string? hi_IN;
    public string? tl_PH;
    public string? uk_UA;

    /// <summary>
    /// Hides the inherited lookup to log a missing text, in the editor only; on other platforms the
    /// caller just gets null.
    /// </summary>
    public static new LanguageDp? GetDeploy(string id)
    {
        var row = GetTable()?[id];
        if (row == null && XPlat.Platform == EPlatform.Editor)
            Log.Warning("LanguageDeploy.GetDeploy() failed. id = " + id);
        return row;
    }
}

/// <summary>A language that the player can choose.</summary>
[Table("LanguageType")]
public sealed class LanguageTypeDp : Deploy<LanguageTypeDp>
{
    public int id;
    public string font;
    public string branch;
    public int sort;
    public string lang_name;
    public string sys_lang;
    public string steam_lang;
    public string steam_lang2;
    public string tips;

    /// <summary>
    /// The comparison is exact and case-sensitive. A null branch matches the first row whose branch
    /// cell is empty, if there is one.
    /// </summary>
    public static LanguageTypeDp? GetDeployByBranch(string? branch) => First(language => language.branch == branch);
}
