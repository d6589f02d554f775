/*
 * Gives the interface its atlas names, effect templates, colours and sprite names. Rarity looks
 * come from one table, Rarities, which cityLook reads for the hub's scale of 1 to 6 and battleLook
 * for the battle's scale of 1 to 4. The public rarity methods mostly pick one of the two and build
 * a sprite name or a coloured label from the row. Icon lookups that fail go through noIcon, which
 * logs and gives an empty name.
 */
namespace ts;

/// <summary>The names of the sprite atlases.</summary>
public static class EAtlas
{
    public const string Icon = "Icon";
    public const string IconStage = "IconStage";
    public const string IconItem = "IconItem";
    public const string Battle = "Battle";
    public const string Public = "Public";
    public const string IconHero = "IconHero";
}

/// <summary>The templates of the interface's two effects.</summary>
public static class EPrefabPath
{
    public const string LightFlash = "UI/UIEffect/lightflash";
    public const string UIReward = "UI/UIEffect/ui_reward";
}

// The hub counts six rarities and a battle four; the battle's take the looks of the hub's first, third, fourth and sixth.
public static partial class UIColorHelper
{
    public static readonly Color GreenCs = Color.Hex(0x00D275);
    public static readonly Color RedCs = Color.Hex(0xE12553);
    public static readonly Color WhiteCs = Color.Hex(0xCFE7F7);
    public static readonly Color GrayCs = new(0.5f, 0.5f, 0.5f);
    public static readonly Color TabOn = Color.Hex(0xCFEAFE);
    public static readonly Color TabOff = Color.Hex(0x385272);

    const string ModeColor = "#FF8800";

    /// <summary>
    /// The row for hub rarity r is at index r - 1, and battleLook refers to rows by fixed index, so
    /// reordering or inserting rows shifts both scales. Name becomes part of sprite names and must
    /// match them; Text is a colour for Color.Hex, and Label is one for rich text tags.
    /// </summary>
    static readonly (string Name, uint Text, string Label)[] Rarities =
    [
        ("Gray", 0xCFE7F7, "#7E8BA6"),
        ("Green", 0x86FC50, "#199F8A"),
        ("Blue", 0x20AEFE, "#1B99F8"),
        ("Purple", 0xECAFFF, "#9B3FFC"),
        ("Orange", 0xFF9553, "#E05516"),
        ("Red", 0xFE6175, "#E5204F"),
    ];

    /// <summary>
    /// Out of range gives plain white without a log entry, unlike cityLook, which logs and falls
    /// back to the first row.
    /// </summary>
    public static Color getCityRarityColor(int rarity) =>
        rarity is >= 1 and <= 6 ? Color.Hex(Rarities[rarity - 1].Text) : Color.White;

    /// <summary>
    /// Passes no error text, so a rarity outside 1 to 4 quietly takes the first row's colour.
    /// </summary>
    public static Color getBattleRarityColor(int rarity) => Color.Hex(battleLook(rarity).Text);

    public static string AddOrangeLabel(string source) => AddColorLabel(source, "#FF8400");

    public static string AddItemRarityLabel(string source, int rarity) =>
        AddColorLabel(source, cityLook(rarity, "AddRarityLabel error, rarity:").Label);

    public static string AddBattleRarityLabel(string source, int rarity) =>
        AddColorLabel(source, battleLook(rarity, "AddRarityLabel error, rarity:").Label);

    public static string getCityItemRarityUrl(int rarity) =>
        "Frame_ItemFrame01_" + cityLook(rarity, "getCityRarityFrame error, rarity:").Name;

    public static string getCityCardRarityUrl(int rarity) =>
        "Frame02_" + cityLook(rarity, "getCityGunRarityFrame error, rarity:").Name;

    /// <summary>
    /// Takes a hub rarity, where getBattleCardRarity02Url takes a battle one. For 4 this gives
    /// "Frame_CardFrame02_Purple2", the other "Frame_CardFrame02_Red2".
    /// </summary>
    public static string getCardRarity02Url(int rarity) =>
        $"Frame_CardFrame02_{cityLook(rarity, "getBattleCardRarity02Url error, rarity:").Name}2";

    public static string getBattleCardRarity02Url(int rarity) =>
        $"Frame_CardFrame02_{battleLook(rarity, "getBattleCardRarity02Url error, rarity:").Name}2";

    public static string getBattleRarityUrl(int rarity) => "Frame_ItemFrame01_" + battleLook(rarity).Name;

    public static string getBattleRarityUrl02(int rarity) => "Frame02_" + battleLook(rarity).Name;

    public static string getShopBgRarity(int rarity)
    {
        if (rarity is < 1 or > 5)
            Dbg.LogError("getShopBgRarity error, rarity:" + rarity);
        return "Frame_TableFrame05_Purple";
    }

    public static string getDifficultStr(Difficult diff) => formatDifficultStr(diff, getDifficultStrNoColor(diff));

    /// <summary>
    /// The text is dropped for an unknown difficulty, and the result is empty instead of
    /// uncoloured.
    /// </summary>
    public static string formatDifficultStr(Difficult diff, string str) => diff switch
    {
        Difficult.Normal => AddColorLabel(str, "#FFFFFF"),
        Difficult.Hard => AddColorLabel(str, ModeColor),
        Difficult.Evil => AddColorLabel(str, "#FF0000"),
        _ => "",
    };

    public static string getEndlessStr() => AddColorLabel(G.R("无尽挑战"), ModeColor);

    public static string getKillMatchStr() => AddColorLabel(G.R("杀戮竞赛"), ModeColor);

    public static string getDailyMissionStr() => AddColorLabel(G.R("每日挑战"), ModeColor);

    /// <summary>
    /// An element without an arm here is logged and gives an empty name, so callers must expect
    /// one.
    /// </summary>
    public static string getElementIcon(EElementType element) => element switch
    {
        EElementType.Fire => "element_fire",
        EElementType.Ice => "element_ice",
        EElementType.Lighting => "element_lighting",
        EElementType.Poison => "element_poison",
        EElementType.Bullet => "element_bullet",
        EElementType.Explosion => "element_explosion",
        EElementType.Rubber => "element_rubber",
        EElementType.Chaos => "element_chaos",
        EElementType.MaxHp => "attr_maxhp",
        _ => noIcon("get element icon error, element:" + element),
    };

    public static string getGunTypeIcon(GunType gunType) => gunType switch
    {
        GunType.Rifle => "guntype_ar",
        GunType.Smg => "guntype_smg",
        GunType.ShotGun => "guntype_sg",
        GunType.Snipe => "guntype_sr",
        GunType.HeavyGun => "guntype_hg",
        _ => noIcon("getGunTypeIcon icon error, element:" + gunType),
    };

    /// <summary>Shows the equipment slot that a gem belongs to, or hides the image.</summary>
    public static void setGemEquipIcon(FImage img, int gemItemId)
    {
        // The nullable cast carries a missing row through as null, which the switch below reports
        // apart from a slot that it has no icon for.
        var slot = (EEquipSlot?)EquipSlotDeploy.GetDeployByGemId(gemItemId)?.id;
        var icon = slot switch
        {
            null => noIcon("setGemEquipIcon error, gemItemId:" + gemItemId),
            EEquipSlot.Helmet => "icon_head",
            EEquipSlot.Glove => "icon_glove",
            EEquipSlot.Ring => "icon_ring",
            EEquipSlot.Cloth => "icon_cloth",
            EEquipSlot.Pant => "icon_pants",
            EEquipSlot.Shoes => "icon_shoes",
            _ => noIcon("setGemEquipIcon error2, gemItemId:" + gemItemId + "  slotId:" + slot),
        };
        // Both failures arrive here as the empty string from noIcon, so the image is hidden
        // instead of being asked for a sprite without a name.
        if (icon == "")
            img.SetActiveByCanvasGroup(false);
        else
            img.SetSprite(icon);
    }

    /// <summary>
    /// Returns a value so that a switch expression can log and answer in a single arm.
    /// </summary>
    static string noIcon(string error)
    {
        Dbg.LogError(error);
        return "";
    }

    /// <summary>
    /// The error text is a prefix to which the rarity is added. A bad rarity still yields a usable
    /// look: 5 gives the Orange row, while 0 or 7 is logged and gives the Gray one.
    /// </summary>
    static (string Name, uint Text, string Label) cityLook(int rarity, string error)
    {
        if (rarity is >= 1 and <= 6)
            return Rarities[rarity - 1];
        Dbg.LogError(error + rarity);
        return Rarities[0];
    }

    /// <summary>
    /// Logs only if the caller gives an error text, but falls back to the Gray row either way.
    /// Battle rarities 1, 2, 3 and 4 read indexes 0, 2, 3 and 5, so 2 is Blue and 4 is Red, and
    /// Green and Orange are not used in battle.
    /// </summary>
    static (string Name, uint Text, string Label) battleLook(int rarity, string? error = null)
    {
        if (error != null && rarity is < 1 or > 4)
            Dbg.LogError(error + rarity);
        return Rarities[rarity switch { 2 => 2, 3 => 3, 4 => 5, _ => 0 }];
    }
}
