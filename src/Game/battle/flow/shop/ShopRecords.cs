namespace ts;

/// <summary>One offer of the level-up panel. The default value stands for no choice.</summary>
public record struct BattleLevelUpData(EAttr Type, ERarity Rarity);

/// <summary>What came of trying to buy an offer.</summary>
public sealed class BattleShopBuyResult
{
    /// <summary>One of <see cref="BuyCode"/>.</summary>
    public int ret;

    public bool isGun;
    public int slotId;
    public int tableId;
    public ERarity rarity;
    public ERarity newRarity = ERarity.Normal;

    /// <summary>A gun went into a slot of its own, rather than raising one already held.</summary>
    public bool newIcon;
}

/// <summary>The answers of the battle shop's checks.</summary>
public static class BuyCode
{
    public const int Ok = 1;
    public const int NoMaterial = -1;
    public const int BagFull = -2;
    public const int TopRarity = -3;
    public const int GunBanned = -4;
    public const int ItemBanned = -5;
    public const int ItemLimit = -6;
}
