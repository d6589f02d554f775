/*
 * Grows the player's talents in two steps: a draw stores an offer in the player data, and learning
 * one id from it raises that talent's level and closes the offer. Paid draws and ad draws both
 * fill the offer through DrawOffer, which calls randResult once per place, and store it through
 * Open. Levels and the open offer live in Player.data.talents. Prices, draw odds and battle values
 * are worked out from those levels on each call, so nothing else needs updating after a level
 * changes.
 */
using static ts.Transaction;

namespace ts;

/// <summary>Talents: a paid draw offers a few, and the one that the player picks gains a level.</summary>
public static class TalentSystem
{
    const int AnyRarity = 0;
    const int LowestRarity = 1;

    static TalentCostDeploy Costs => TalentCostDeploy.GetDeploy(1)!;

    public static List<TalentLvData> getTalentData() => Player.data.talents.list;

    /// <summary>The open offer; empty when there is none.</summary>
    public static List<int> getTalentLastRandom() => Player.data.talents.last;

    public static int getTalentLevel(int id) => getTalentData().Find(talent => talent.id == id)?.lv ?? 0;

    public static int getTalentMaxLevel(int id) => TalentDeploy.GetDeploy(id)?.maxLevel ?? 0;

    public static int getTotalLevel() => getTalentData().Sum(talent => talent.lv);

    public static float getTotalValue(int id) =>
        Math.Max(0, getTalentLevel(id)) * (TalentDeploy.GetDeploy(id)?.levelValue ?? 0);

    /// <summary>
    /// Grows with the levels of all talents together: with init 100 and levelAdd 20, talents at
    /// levels 2 and 3 give 100 + 5 * 20 = 200.
    /// </summary>
    public static int getCostGold() => Costs.init + getTotalLevel() * Costs.levelAdd;

    /// <summary>Rarity 0 asks about every talent.</summary>
    public static bool isAllMaxLevel(int rarity) =>
        !TalentDeploy.GetDeployList().Exists(row => (rarity == AnyRarity || row.rarity == rarity) && CanGrow(row));

    /// <summary>One pick. When its rarity has nothing new it repeats an earlier pick, or gives 0.</summary>
    public static int randResult(bool isDiamond, List<int> except)
    {
        var rarity = DrawRarity(isDiamond);
        var fresh = TalentDeploy.GetDeployList()
            .FindAll(row => row.rarity == rarity && CanGrow(row) && !except.Contains(row.id))
            .ConvertAll(row => row.id);
        // With only talents 7 and 9 left in the drawn rarity and three places to fill, the first
        // two picks use both up, and the third picks again from [7, 9].
        var candidates = fresh.Count > 0 ? fresh : except;
        return candidates.Count > 0 ? RandomItems.Pick(candidates) : 0;
    }

    /// <summary>
    /// Gives 1 on success, -1 when gold is short, -2 when diamonds are short and -3 when no talent
    /// can grow.
    /// </summary>
    public static int rpcRandomTalents(bool isDiamond, int count)
    {
        var (currency, price, shortCode) =
            isDiamond ? (EValueType.Diamond, Costs.diamond, -2) : (EValueType.Gold, getCostGold(), -1);
        if (!ItemsSystem.hasEnoughItem(currency, price))
            return shortCode;

        // Drawn before payment, so that an empty offer costs nothing.
        var offer = DrawOffer(isDiamond, count);
        if (offer.Count == 0)
            return -3;
        if (!ItemsSystem.costItem(currency, price, EReason.Talent))
            return shortCode;

        Logger.LogTalent(isDiamond ? "random_diamond" : "random_gold", 0, 0, price, 0);
        return Open(offer);
    }

    /// <summary>
    /// Uses the diamond odds but takes no payment. The list pattern matches only an offer with at
    /// least one id.
    /// </summary>
    public static int rpcRandomAd(int count) => DrawOffer(isDiamond: true, count) is [_, ..] offer ? Open(offer) : -3;

    public static int rpcLearnTalent(int id)
    {
        // The offer is emptied below, so one offer gives one level and a second call ends here.
        if (!getTalentLastRandom().Contains(id))
            return -1;

        var talent = getTalentData().Find(learned => learned.id == id);
        if (talent == null)
            getTalentData().Add(talent = new TalentLvData { id = id });

        talent.lv++;
        Player.data.talents.last = [];
        Player.save();
        TaskSystem.onTaskEvent(ETaskCondition.TalentLevelUp, 1);
        GameEventCenter.Send(GameEvent.OnTalentChange, id);
        RefreshRedTip(EModule.Talent);
        Logger.LogTalent("learn", id, talent.lv, 0, getTotalLevel());
        return 1;
    }

    /// <summary>
    /// The filter also drops talents without a table row, since their total value is 0; the lookup
    /// after it relies on that.
    /// </summary>
    public static List<FightWordData> getFightWordList() => FightWords.Of(getTalentData()
        .Where(talent => getTotalValue(talent.id) > 0)
        .Select(talent => (TalentDeploy.GetDeploy(talent.id)!.Act, getTotalValue(talent.id))));

    static bool CanGrow(TalentDeploy row) => getTalentLevel(row.id) < row.maxLevel;

    static int DrawRarity(bool isDiamond)
    {
        var ranges = new List<RandomHelper.RandomProbData>();
        var sum = 0f;
        // A rarity with nothing left to grow is left out and the total shrinks with it, so the
        // others share its chance. Weights 60, 30 and 10 give the ranges 0-60, 60-90 and 90-100,
        // and a draw of 75 takes the second.
        foreach (var row in TalentProbDeploy.GetDeployList().Where(row => !isAllMaxLevel(row.id)))
        {
            var start = sum;
            sum += isDiamond ? row.prob2 : row.prob;
            ranges.Add(new() { start = start, end = sum, Value = row.id });
        }

        var draw = RandomHelper.randomFloat(0, sum);
        // Both ends are included, so a draw of exactly 60 fits two ranges and the earlier one
        // wins. With no range at all the lowest rarity is returned.
        var holding = ranges.Where(range => range.start <= draw && draw <= range.end);
        return holding.Select(range => range.Value).FirstOrDefault(LowestRarity);
    }

    static List<int> DrawOffer(bool isDiamond, int count)
    {
        var offer = new List<int>();
        for (var i = 0; i < count; i++)
        {
            // The growing offer is passed as the list to avoid. A 0 is not stored, so the offer
            // can be shorter than count.
            if (randResult(isDiamond, offer) is var id and not 0)
                offer.Add(id);
        }

        return offer;
    }

    static int Open(List<int> offer)
    {
        Player.data.talents.last = offer;
        Player.save();
        return 1;
    }
}
