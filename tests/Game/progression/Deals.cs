/*
 * Offers the hub's transactions as a list of deals that a test can try in random order with random
 * arguments. All joins five groups, and each deal holds a delegate, so its ids are drawn from the
 * tables and the save when the deal is tried, not when the list is built. An attempt gives the
 * result code and, for rewards that come once, a key by which a second grant can be noticed. A
 * deal's name is the source text of its delegate, filled in by the compiler. Every random choice
 * comes from the one dice passed in, so a seeded Random repeats the same draws as long as the
 * state is the same too.
 */
using System.Runtime.CompilerServices;

namespace Palisade.Tests;

/// <summary>A transaction's result and, for a reward that comes only once, what was claimed.</summary>
sealed record Attempt(RpcResult Result, object? Claim = null)
{
    /// <summary>
    /// The two conversions let a deal return an RpcResult or a bare code directly; only deals with
    /// a claim have to build an Attempt themselves.
    /// </summary>
    public static implicit operator Attempt(RpcResult result) => new(result);

    public static implicit operator Attempt(int code) => new((RpcResult)code);
}

/// <summary>One kind of transaction with random arguments.</summary>
/// <param name="Progress">For one that grants no items: the number that its success raises by one.</param>
/// <param name="MayLookTheSame">It is paid for, yet may leave what there was: a draw or a re-roll.</param>
sealed record Deal(
    Func<Attempt> Attempt,
    Func<int>? Progress = null,
    bool MayLookTheSame = false,
    [CallerArgumentExpression(nameof(Attempt))] string Name = "");

/// <summary>Every transaction of the hub, taking its ids from whatever the tables and the save hold.</summary>
sealed class Deals(Random dice)
{
    /// <summary>
    /// The claim key of a reward that can be had once per save, in contrast to Today, which allows
    /// one claim a day.
    /// </summary>
    const string Ever = "once";

    static PlayerData Save => Player.data;

    /// <summary>
    /// Whole days since the epoch of the time stamp, by integer division: second 172,799 falls on
    /// day 1 and second 172,800 on day 2.
    /// </summary>
    static long Today => TimeUtils.GetTimeStampSec() / 86400;

    static List<LeaderData> Heroes => Save.leaderData.activeList;

    int Hero => Any(LeaderDeploy.GetDeployList(), row => row.id);

    int Gun => Any(WeaponDeploy.GetDeployList(), row => row.id);

    int Gem => Any(ItemsSystem.getItemsByCategory(EItemCategory.Gem), gem => gem.eid);

    int Equipment => Any(ItemsSystem.getItemsByCategory(EItemCategory.Equip), item => item.eid);

    /// <summary>
    /// Gathers the gems from all slots of the suit in use; with no gem socketed the id is 0, and
    /// the transaction is still tried with it.
    /// </summary>
    int SocketedGem => Any([.. EquipSystem.getSuitData(Suit).list.SelectMany(slot => slot.gemList)], eid => eid);

    EEquipSuitId Suit => (EEquipSuitId)EquipSystem.getCurSuitId();

    /// <summary>
    /// The fund table needs at least one row, because the deals read page and level from the result
    /// at once.
    /// </summary>
    FundRewardDeploy FundRow => Any([.. FundRewardDeploy.GetTable()!], row => row)!;

    /// <summary>
    /// Each read is a new toss, so a deal that names Coin twice decides its branch and its argument
    /// independently.
    /// </summary>
    bool Coin => dice.Next(2) == 0;

    public IEnumerable<Deal> All() => [.. Growth(), .. Gear(), .. Claims(), .. Purchases(), .. Timed()];

    /// <summary>
    /// Most of these grant no items, so their Progress reads a number that success raises by one,
    /// such as the sum of all hero levels. Drawing talents may bring up the same ones again, which
    /// is why that deal may look the same.
    /// </summary>
    Deal[] Growth() =>
    [
        new(() => LeaderSystem.rpcActiveLeader(Hero), () => Heroes.Count),
        new(() => Done(LeaderSystem.rpcPurchaseLeader(Hero)), () => Heroes.Count),
        new(() => LeaderSystem.rpcChangeUse(Hero)),
        new(() => LeaderSystem.rpcLeaderLevelUp(Hero), () => Heroes.Sum(hero => hero.level)),
        new(() => LeaderSystem.rpcLeaderJoinExam(Hero), () => Heroes.Count(hero => hero.inExam)),
        new(() => LeaderSystem.rpcLeaderFinishExam(Hero), () => Heroes.Sum(hero => hero.rank)),
        new(() => WeaponSystem.doLevelUp(Gun), () => WeaponSystem.getAllHasWeaponList().Sum(gun => gun.lv)),
        new(() => WeaponSystem.doStarUp(Gun), () => WeaponSystem.getAllHasWeaponList().Sum(gun => gun.ra)),
        new(() => Coin ? WeaponSystem.rpcPurchaseWeaponDiamond(Gun) : Done(WeaponSystem.rpcPurchaseWeapon(Gun))),
        new(() => Coin ? WeaponSystem.doUnlikeWeapon(Gun) : WeaponSystem.doUnlikeWeaponCancel(Gun)),
        new(() => WeaponSystem.SetFullAuto(1, Coin)),
        new(() => Coin ? TalentSystem.rpcRandomTalents(Coin, 3) : TalentSystem.rpcRandomAd(3), MayLookTheSame: true),
        new(() => TalentSystem.rpcLearnTalent(Any(Save.talents.last, id => id)), TalentSystem.getTotalLevel),
        new(
            () => TechSystem.rpcLearnTech(Any(TechDeploy.GetDeployList(), row => row.id)),
            () => Save.tech.learned.Count),
        new(() => PlayerSystem.rpcChangeNick($"Nick{dice.Next(3)}"), () => Save.player.nickCount),
    ];

    /// <summary>
    /// Suit is read anew in each deal, so once SwitchSuit has run, the deals after it work on the
    /// suit it chose.
    /// </summary>
    Deal[] Gear() =>
    [
        new(SwitchSuit),
        new(() => EquipSystem.rpcDoEquip(Suit, Equipment)),
        new(() => EquipSystem.rpcDoUnEquip(Suit, Any<EEquipSlot>())),
        new(
            () => EquipSystem.rpcEquipLevelUp(Equipment),
            () => ItemsSystem.getItemsByCategory(EItemCategory.Equip).Sum(item => item.lv)),
        new(() => EquipSystem.rpcAddGem(Any<EEquipSlot>(), dice.Next(1, 4), EReason.GM)),
        new(() => EquipSystem.rpcEquipGem(Suit, Gem)),
        new(() => EquipSystem.rpcEquipChangeGem(Suit, Gem, SocketedGem)),
        new(() => EquipSystem.rpcUnEquipGem(Suit, Coin ? Gem : SocketedGem)),
        new(() => Coin ? EquipSystem.rpcLockGem(Gem) : EquipSystem.rpcUnlockGem(Gem)),
        new(() => EquipSystem.rpcRandomGemWord(Gem), MayLookTheSame: true),
        new(() => EquipSystem.rpcAutoMergeGems(Any<EEquipSlot>())),
    ];

    /// <summary>
    /// The claim key states how often a reward may come: the id for one per task or card, Ever for
    /// one per save, Today for one per day. Daily tasks have no key and are followed by the number
    /// of claimed ones instead.
    /// </summary>
    Deal[] Claims() =>
    [
        new(() => Once(Any(Save.achievements, task => task.id), TaskSystem.rpcGetAchievementReward)),
        new(() => Once(Any(Save.guideTask.list, task => task.id), TaskSystem.rpcGetGuideTaskReward)),
        new(() => Once(
            Any(BattleItemCardRewardDp.GetDeployList(), row => row.id), CardsSystem.rpcGetBattleItemRewards)),
        new(
            () => TaskSystem.rpcGetDailyTaskReward(Any(Save.dailyTask.list, task => task.id)),
            () => Save.dailyTask.list.Count(task => task.fin == TaskState.Claimed)),
        new(() => new(TaskSystem.rpcGetGuideTaskFinalReward(), Ever)),
        new(() => new(ShopSystem.rpcGetFirstRecharge(), Ever)),
        new(() => new(CommentSystem.rpcCommentReward(), Ever)),
        new(() => new(SignSystem.rpcGetSignReward(), Today)),
        new(() => new(VipSystem.rpcGetDailyReward(), Today)),
        new(() => CardsSystem.rpcGetAllMonsterCardReward()),
        new(() => Coin
            ? FundSystem.rpcGetFundReward(FundRow.page, Any<EFundColumn>(), FundRow.level)
            : FundSystem.rpcFundGetAllReward(FundRow.page)),
    ];

    Deal[] Purchases() =>
    [
        new(() => Done(ShopSystem.rpcRechargeDiamond(Any(BuyDiamondDeploy.GetDeployList(), row => row.id), Coin))),
        new(() => ShopSystem.rpcBuyShopGold(Any(ShopGoldDeploy.GetDeployList(), row => row.id))),
        new(() => ShopSystem.rpgAdGold()),
        new(() => ShopSystem.rpcBuyDaily(Any(Save.shopDaily.list, offer => offer))),
        new(() => ShopSystem.rpcOpenBox(Any(ShopBoxDeploy.GetDeployList(), row => row.id), Coin)),
        new(() => Done(VipSystem.rpcPurchaseVip(Coin ? EVipType.Week : EVipType.None, Coin))),
        new(
            () => Done(FundSystem.rpcPurchaseColumn(FundRow.page, Any<EFundColumn>())),
            () => Save.fund.purchased.Count),
        new(TakePackage),
    ];

    /// <summary>
    /// Spending power gives a bool, which is turned into 1 or -1 to match the codes of the other
    /// transactions.
    /// </summary>
    Deal[] Timed() =>
    [
        new(() => PatrolSystem.rpcGetReward()),
        new(() => Coin ? PatrolSystem.rpcAdQuick() : PatrolSystem.rpcBuyQuick()),
        new(() => Coin ? PowerSystem.rpcAdGetPower() : PowerSystem.rpcBuyPower()),
        new(() => PowerSystem.costPower(dice.Next(1, 40)) ? 1 : -1, MayLookTheSame: true),
        new(() => Done(PassportSystem.rpcPurchaseColumn(Any<EPassportType>())), () => Save.passport.purchased.Count),
        new(() => PassportSystem.rpcGetReward(Any<EPassportType>(), dice.Next(1, 4))),
        new(() => PassportSystem.rpcGetAllReward()),
        new(() => PassportSystem.rpcResetAllReward(), PassportSystem.getResetCount),
    ];

    /// <summary>
    /// Blocks until the task is complete, so it suits only calls that finish without the game
    /// running on; a failure arrives wrapped in an AggregateException.
    /// </summary>
    static T Done<T>(Task<T> task) => task.Result;

    /// <summary>
    /// Takes the id as a parameter so that it is drawn once, and the claim made and the key
    /// recorded are about the same reward.
    /// </summary>
    static Attempt Once(int id, Func<int, RpcResult> claim) => new(claim(id), id);

    /// <summary>
    /// With no package on offer the attempt is a plain failure, -1, without a claim. Otherwise the
    /// granted items are wrapped as a result and the package's id becomes the key.
    /// </summary>
    static Attempt TakePackage() => PackageDeploy.GetDeploy(Save.packageData.curr) is { } package
        ? new Attempt(RpcResult.Granted(PackageSystem.doGetReward(package.ProductId)), package.id)
        : -1;

    Attempt SwitchSuit()
    {
        // The upper bound of Next is exclusive, so this picks suit 1, 2 or 3.
        EquipSystem.rpcSwitchSuit((EEquipSuitId)dice.Next(1, 4));
        return 1;
    }

    /// <summary>
    /// An empty list gives the default, 0 for an id or null for a row, and uses no draw.
    /// Transactions are therefore also tried with ids that do not exist.
    /// </summary>
    TResult? Any<T, TResult>(List<T> choices, Func<T, TResult> select) =>
        choices.Count > 0 ? select(choices[dice.Next(choices.Count)]) : default;

    /// <summary>
    /// Draws from all declared members, including one like EEquipSlot.None, so the transactions
    /// also have to cope with such values.
    /// </summary>
    TEnum Any<TEnum>() where TEnum : struct, Enum => Any([.. Enum.GetValues<TEnum>()], value => value);
}
