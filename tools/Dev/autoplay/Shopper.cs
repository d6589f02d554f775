namespace Palisade.Dev;

/// <summary>The scripted player's choices between waves: sound ones, made with no plan for a build.</summary>
sealed class Shopper(GameDriver game)
{
    const float DealSeconds = 1.7f, PurchaseSeconds = 1.1f, MergeSeconds = 0.5f;
    const int MostRefreshes = 4;

    /// <summary>A refresh is worth its price only with this many times as much in hand.</summary>
    const int RefreshReserve = 4;

    static readonly EAttr[] Favourites =
        [EAttr.Damage, EAttr.ShootSpeed, EAttr.Crit, EAttr.MaxHp, EAttr.ReloadSpeed, EAttr.Armor, EAttr.HpRecovery];

    static SceneFight Fight => SceneManager.getFightScene()!;

    IEnumerable<UIBattleShopIcon> Cards => game.Panels<UIBattleShopIcon>().Where(card => !card.clicked);

    /// <summary>Whether the panel stops the battle for a choice or a word that the shopper answers.</summary>
    public static bool Asks(UIObject panel) =>
        panel is UIDialog or UIBattleItemInfo or UIBattleShop or UIBattleLevelUp or UIBattleStartChoose;

    /// <summary>The taps that answer a panel that <see cref="Asks"/>; null for any other.</summary>
    public Action? Answer(UIObject panel) => panel switch
    {
        UIDialog dialog => () => game.TapToClose(dialog, game.WaitFor("UIDialog/BtnOk")),
        UIBattleItemInfo gift => () => game.TapToClose(gift, "Bg/SellInfo/Button_Get"),
        UIBattleShop shop => () => Shop(shop),
        UIBattleLevelUp levelUp => () => ChooseLevelUp(levelUp),
        UIBattleStartChoose => ChooseGun,
        _ => null,
    };

    public void ChooseGun()
    {
        game.Run(DealSeconds);
        var free = Cards.Where(card => card.root.Node.Find("Select/BtnSelect")!.ActiveInTree).ToList();
        if (free.Where(card => !IsShruggedOff(card.m_data)).ToList() is [_, ..] useful)
            free = useful;
        game.Tap(free[game.Whim.Next(free.Count)].root.Node.Find("Select/BtnSelect")!);
    }

    public void ChooseLevelUp(UIBattleLevelUp panel)
    {
        game.Run(DealSeconds);
        var best = game.Panels<UIBattleLevelUpIcon>().MaxBy(card => Worth(card.m_data))!;
        game.TapToClose(panel, best.root.Node.Find("Bg")!);
    }

    public void Shop(UIBattleShop shop)
    {
        for (var refreshes = 0; ; refreshes++)
        {
            game.Run(DealSeconds);
            if (game.Panel<UIExtraMaterial>() is { } offer)
                game.TapToClose(offer, "Bg/BtnClose");
            while (BuyBest() || MakeRoom())
                game.Run(Cards.Count() == UIOfferPanel.CardCount ? DealSeconds : PurchaseSeconds);
            if (!WantsRefresh(shop, refreshes))
                break;
            game.Tap("UIBattleShop/BtnRefresh");
        }
        game.TapToClose(shop, "BtnOK");
    }

    static float Worth(BattleLevelUpData upgrade) => Array.IndexOf(Favourites, upgrade.Type) is >= 0 and var rank
        ? (int)upgrade.Rarity * (Favourites.Length * 2 - rank)
        : (int)upgrade.Rarity;

    static bool WantsRefresh(UIBattleShop shop, int refreshes) => !shop.paidRefreshBanned && (Fight.gunCount == 0
        ? Fight.material >= shop.refreshPrice
        : refreshes < MostRefreshes && Fight.material >= shop.refreshPrice * RefreshReserve);

    bool BuyBest()
    {
        var best = Cards.Where(card => Fight.checkCanBuyItem(card.m_data) == BuyCode.Ok && !IsShruggedOff(card.m_data))
            .MaxBy(card => (card.m_data.isGun, card.m_data.rarity));
        if (best != null)
            game.Tap(best.root.Node.Find("Bg")!);
        return best != null;
    }

    /// <summary>Frees a slot for a gun on offer: by merging a pair, or else by selling a gun of lower rarity.</summary>
    bool MakeRoom()
    {
        var wanted = Cards.Select(card => card.m_data)
            .Where(offer => offer.price <= Fight.material && Fight.checkCanBuyItem(offer) == BuyCode.BagFull
                && Fight.checkBattleShopGun(offer) == BuyCode.Ok && !IsShruggedOff(offer))
            .MaxBy(offer => offer.rarity);
        if (wanted == null)
            return false;

        var guns = Fight.gunList;
        if (guns.Find(gun => BattleShopHelper.checkBagGunsUpgrade(gun.id, gun.rarity, guns)) is { } twin)
            return Trade(twin, "Button_Merge");
        return guns.Count > 1 && guns.MinBy(gun => gun.rarity) is { } weakest && weakest.rarity < wanted.rarity
            && Trade(weakest, "Button_Sell");
    }

    bool Trade(FightRuntimeGun gun, string button)
    {
        var icon = game.Panels<UIBattleItemIcon>().First(icon => icon.m_tableId == gun.id
            && icon.m_rarity == gun.rarity && icon.root.Node.IsUnder(game.Find("UIBattleShop/Guns")!));
        game.Tap(icon.root.Node);
        game.TapToClose(game.WaitFor<UIBattleWeaponInfo>(), "Bg/SellInfo/" + button);
        game.Run(MergeSeconds);
        return true;
    }

    /// <summary>
    /// Whether the offer is a gun whose every element the monsters are immune to, as one of the stage's modifiers says.
    /// </summary>
    static bool IsShruggedOff(BattleShopItemData offer) =>
        offer.isGun && GunDp.GetDeploy(offer.tableId) is { } gun
        && UIAttrHelper.getGunBulletElements(gun).All(ImmuneTo);

    static bool ImmuneTo(EElementType element) => FightData.MonsterProps.SmallSkills.Exists(skill =>
        SkillDp.GetDeploy(skill) is { End_1: SkillAction.AddBuff } row
        && BuffDp.GetDeploy((int)row.End_1_Param1) is { BuffType: EBuffType.ImmuneElement } buff
        && (int)buff.Param1 == (int)element);
}
