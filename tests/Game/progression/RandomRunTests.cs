/*
 * Drives one save through thousands of random steps and checks after each deal that the save, the
 * storage and the reported rewards agree. A step may first add income, pass time or restart, then
 * refreshes the lazy records and attempts one random deal. Try compares snapshots from before and
 * after the deal and passes successes on to CheckDelivery and CheckSave. Item changes reach these
 * checks through an event listener that fills a shared list. One seeded Random serves both the
 * steps and the deals, so an extra roll anywhere shifts the rest of the run.
 */
namespace Palisade.Tests;

/// <summary>Every transaction in random order over months, with reloads, checking the books after each.</summary>
public class RandomRunTests
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void TheBooksBalanceOverALongRun(bool shippedTables, int seed)
    {
        using var run = new RandomRun(shippedTables, seed);
        for (var step = 0; step < 4000; step++)
            run.Step();

        // Only the test tables must let each deal succeed at least once; with the shipped tables a
        // deal may stay out of reach for the whole run.
        if (!shippedTables)
            Assert.Empty(run.NeverSucceeded);
    }

    sealed class RandomRun : HubRig
    {
        readonly Random dice;
        readonly Deal[] deals;
        readonly HashSet<string> succeeded = [];
        readonly HashSet<string> claimed = [];
        readonly List<ItemChangeData> changes = [];

        public RandomRun(bool shippedTables, int seed) : base(shippedTables, seed)
        {
            // The dice must exist before the deals, which draw from the same sequence.
            dice = new Random(seed);
            deals = [.. new Deals(dice).All()];
            GameEventCenter.Add(GameEvent.OnItemChange, change => changes.Add((ItemChangeData)change!));
        }

        public IEnumerable<string> NeverSucceeded => deals.Select(deal => deal.Name).Except(succeeded);

        public void Step()
        {
            if (dice.Next(4) == 0)
                PlayABit();
            // About one step in twenty passes time, in seconds: a third of these waits run up to
            // four days, the rest stay under an hour.
            if (dice.Next(20) == 0)
                Wait(dice.Next(3) == 0 ? dice.Next(4 * 86400) : dice.Next(3600));
            if (dice.Next(100) == 0)
                Restart();

            // This runs before Try takes its snapshot. Otherwise a daily reset or a newly created
            // record would look like a change made by a refused deal.
            OpenTheScreens();
            Try(deals[dice.Next(deals.Length)]);
        }

        void Try(Deal deal)
        {
            // Pending work is flushed and the list emptied, so that changes recorded from here on
            // belong to this deal.
            Player.Flush();
            changes.Clear();
            var (before, progress) = (Json.Write(Save), deal.Progress?.Invoke());
            var attempt = deal.Attempt();
            var after = Json.Write(Save);
            if (!attempt.Result.Succeeded)
            {
                Assert.True(before == after, $"{deal.Name} was refused with {attempt.Result.ret} but changed the save");
                return;
            }

            succeeded.Add(deal.Name);
            // The snapshot was taken before this flush, so the stored text must match the save
            // exactly as the deal left it.
            Player.Flush();
            Assert.True(before == after || after == LocalStorage.Read(G.SAVE_PLAYER), $"{deal.Name} was not saved");
            // A null Claim marks a deal that may be repeated. Otherwise Add returns false for a
            // name and claim seen before, at any point in the run and across restarts.
            Assert.True(
                attempt.Claim == null || claimed.Add($"{deal.Name} {attempt.Claim}"), $"{deal.Name} paid twice");
            CheckDelivery(deal, attempt.Result, progress);
            CheckSave();
        }

        void CheckDelivery(Deal deal, RpcResult result, int? progress)
        {
            var paid = changes.Exists(change => change.change < 0);
            // A deal with Progress must move it by exactly one, so 4 has to become 5. Any other
            // deal that took something must report a reward, unless it is marked MayLookTheSame;
            // null data fails here too.
            if (deal.Progress != null)
                Assert.True(deal.Progress() == progress + 1, $"{deal.Name} did not advance by one");
            else if (paid && !deal.MayLookTheSame)
                Assert.True(result.data?.Count > 0, $"{deal.Name} was paid for and granted nothing");

            if (result is TaskSystem.RpcGetAchievementRewardResult { isItem: true })
                return;

            // Rows with the same id are summed first: 3 and 4 of one item need at least 7 to
            // arrive. More may arrive than was reported, and costs are not subtracted.
            foreach (var reported in (result.data ?? []).GroupBy(item => item.id, item => item.ct))
            {
                var arrived = changes.Where(change => change.item.id == reported.Key && change.change > 0);
                Assert.True(arrived.Sum(change => change.change) >= reported.Sum(), $"{deal.Name} reported too much");
            }
        }

        static void CheckSave()
        {
            Assert.DoesNotContain(Save.items, item => item.ct < 0);
            Assert.Distinct(Save.items.Select(item => item.eid));
            Assert.Distinct(Save.leaderData.activeList.Select(hero => hero.id));
            Assert.Distinct(Save.cardsData.monsterReward);
            Assert.Distinct(Save.fund.getList.Select(cell => (cell.page, cell.level, cell.col)));
            Assert.Distinct(Save.passport.getList.Select(cell => (cell.level, cell.col)));

            // Each gem set in a slot or locked must still resolve to an item, which catches gems
            // that were consumed while in use.
            var inUse = Save.equips.SelectMany(suit => suit.list).SelectMany(slot => slot.gemList);
            Assert.DoesNotContain(inUse.Concat(Save.gemLocks), eid => ItemsSystem.getItemByEid(eid) == null);
        }

        /// <summary>Stands in for battles: some income, some task progress, some kills.</summary>
        void PlayABit()
        {
            var items = ItemsDeploy.GetDeployList().FindAll(row => row.category is not EItemCategory.Gem);
            var item = items[dice.Next(items.Count)];
            // Stackable categories receive 1 to 59, since the upper bound of Next is exclusive.
            // Guns and equipment are skipped when drawn, and other categories receive a single
            // item.
            if (item.category is EItemCategory.Value or EItemCategory.Normal or EItemCategory.GunDebris)
                Give(item.id, dice.Next(1, 60));
            else if (item.category is not (EItemCategory.Gun or EItemCategory.Equip))
                Give(item.id);

            Give(EValueType.Gold, dice.Next(100));
            var conditions = Enum.GetValues<ETaskCondition>();
            TaskSystem.onTaskEvent(conditions[dice.Next(conditions.Length)], dice.Next(1, 20));
            CardsSystem.onMissionEnd([new() { monsterId = dice.Next(100, 103), killCount = 1 }]);
            PackageSystem.onMissionEnd(isWin: false);
        }

        void Restart()
        {
            Player.save();
            var inMemory = Json.Write(Save);
            Reload();
            // Compared before Login, which may itself change the save.
            Assert.Equal(inMemory, Json.Write(Save));
            Login();
            Assert.True(LoginSystem.m_inited);
        }

        /// <summary>Reading these starts a new day or creates empty records, whatever deal comes next.</summary>
        static void OpenTheScreens()
        {
            TaskSystem.getDailyTaskList();
            TaskSystem.getGuideTaskList();
            PatrolSystem.getPatrolData();
            ShopSystem.getShopFreeGoldData();
            ShopSystem.tryRefreshDailyShop();
            SignSystem.getSignList();
            PassportSystem.tryRefreshPassport();
            PackageSystem.tryRefreshEnd();
            PowerSystem.refreshPower();
            LeaderDeploy.GetDeployList().ForEach(hero => LeaderSystem.getLeaderInfo(hero.id));
        }
    }
}
