/*
 * Plays a simulated player through the shipped missions in sort order and fails when its attack or
 * health drifts too far from the monsters' growth. Career is the player: Win settles a stage,
 * Claim collects rewards, Upgrade spends them and Strength measures the result. Strength is read
 * before a stage is played, so each stage is judged on what the earlier ones paid. Career's
 * helpers are mostly static and act on the shared save, so a Career has to be created before they
 * are called.
 */
using Xunit.Abstractions;

namespace Palisade.Tests;

/// <summary>
/// The shipped rewards and prices against the shipped monsters. Battles are settled without being fought, so this
/// says how fast the hub makes a player stronger, and not whether a stage can be won.
/// </summary>
public sealed class PaceTests(ITestOutputHelper output)
{
    /// <summary>The player's growth over the monsters' growth, since the first stage.</summary>
    const float LeastLead = 0.6f, MostLead = 2.5f;

    [Fact]
    public void TheTutorialOpensTheBasics()
    {
        using var career = new Career(seed: 1);
        Career.Win(ItemsDeploy.GetDeploy(StageSystem.FIRST_MISSION_ITEM_ID)!);
        EModule[] basics = [EModule.Hero, EModule.Weapon, EModule.Shop, EModule.DailyTask, EModule.GuideTask];
        Assert.All(basics, module => Assert.True(ItemsSystem.hasEnoughItem(module)));
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 2, 5)]
    public void APlayerWhoClaimsAndUpgradesKeepsUpWithTheMonsters(int seed, int winsAStage, int stagesADay)
    {
        using var career = new Career(seed);
        var stages = ItemsDeploy.GetListByCategory(EItemCategory.Mission).OrderBy(stage => stage.sort).ToList();
        // Both baselines are read before anything is won, so the first stage is compared with
        // itself and gives a lead of 1.
        var (first, start) = (MissionDp.GetDeploy(stages[0].tableId)!, Career.Strength());
        foreach (var stage in stages)
        {
            var (mission, now) = (MissionDp.GetDeploy(stage.tableId)!, Career.Strength());
            // Attack is set against monster Hp, and health against monster Atk. Attack grown 3
            // times against Hp grown 4 times gives 0.75 and passes; 2 times against 4 gives 0.5
            // and falls below LeastLead.
            var attack = now.Attack / start.Attack * first.Hp / mission.Hp;
            var health = now.Health / start.Health * first.Atk / mission.Atk;
            output.WriteLine($"stage {mission.Idx}: attack {attack:F2}, health {health:F2}");
            Assert.All([attack, health], lead => Assert.InRange(lead, LeastLead, MostLead));

            for (var win = 0; win < winsAStage; win++)
                Career.Win(stage);
            // With stagesADay at 1 this sleeps after each stage, with 5 after each Idx divisible
            // by five. Sleeping comes before claiming, so the new day's rewards are collected and
            // spent before the next measurement.
            if (mission.Idx % stagesADay == 0)
                career.Sleep();
            Career.Claim();
            Career.Upgrade();
        }
    }

    /// <summary>Watches no advert, buys nothing in the store, and spreads its gold evenly.</summary>
    sealed class Career(int seed) : HubRig(shippedTables: true, seed)
    {
        const int KillsAWave = 30;

        static int Hero => LeaderSystem.getInUseLeader();

        static EEquipSuitId Suit => (EEquipSuitId)EquipSystem.getCurSuitId();

        /// <summary>The strongest gun of each type: the ones worth the parts.</summary>
        static List<ItemStruct> Favourites => [.. WeaponSystem.getAllHasWeaponList()
            .GroupBy(gun => WeaponSystem.getGunDp(gun.id)!.GunType, (_, guns) => guns.MaxBy(gun => (gun.ra, gun.lv))!)];

        public static (float Attack, float Health) Strength()
        {
            var player = UIAttrHelper.getPlayerTotalAttr(Hero);
            // Averages over the best gun of each type, where ra outranks lv: (3, 1) beats (2, 9).
            // A Damage feature sum of 0.1 multiplies that gun's attack by 1.1.
            var attack = Favourites.Average(gun =>
                (100 + player.atk + UIAttrHelper.getGunTotalAtk(gun.id, WeaponSystem.getGunDp(gun.id)!, Hero))
                * (1 + WeaponSystem.sumWeaponFeature(EWeaponFeature.Damage, gun.id)));
            return (attack, player.hp);
        }

        public static void Win(ItemsDeploy stage)
        {
            var waves = MissionDp.GetDeploy(stage.tableId)!.GetWaveCount();
            // The runtime is placed on the last wave, so the stage is settled as if the earlier
            // waves had been played.
            var fight = Fight.data = new FightStruct
            {
                init = new()
                {
                    itemId = stage.id, missionId = stage.tableId, difficult = (int)Difficult.Normal, leaderId = Hero,
                    playerProps = new(),
                },
                runtime = new() { waveId = waves },
            };
            StageSystem.recordEnter(stage.id, Difficult.Normal);
            // No enemy is really killed, so task and exam progress is reported by hand: 10 waves
            // count as 300 kills.
            TaskSystem.onTaskEvent(ETaskCondition.PassWave, waves);
            TaskSystem.onTaskEvent(ETaskCondition.KillEnemy, waves * KillsAWave);
            LeaderSystem.recordExamValue(Hero, ELeaderExamCond.KillMonster, waves * KillsAWave, sum: true);
            Assert.Equal(1, FightSystem.rpcMissionEnd(new SceneFight(fight), fight.runtime, waves, true, fps: 60).ret);
        }

        public static void Claim()
        {
            // ToList walks a copy, so a claim may change the achievements without breaking the
            // loop. Results are ignored, since unfinished tasks are asked for too.
            Save.achievements.ToList().ForEach(task => TaskSystem.rpcGetAchievementReward(task.id));
            TaskSystem.getGuideTaskList().ForEach(task => TaskSystem.rpcGetGuideTaskReward(task.id));
            TaskSystem.getDailyTaskList().ForEach(task => TaskSystem.rpcGetDailyTaskReward(task.id));
            if (Has(EModule.Sign) && SignSystem.needRedTips())
                SignSystem.rpcGetSignReward();
            if (Has(EModule.Patrol))
                PatrolSystem.rpcGetReward();
            foreach (var box in ShopBoxDeploy.GetDeployList())
            {
                // The assert also ends the loop: a refusal that left the key in place would
                // otherwise repeat forever.
                while (ItemsSystem.hasEnoughItem(box.costItemId))
                    Assert.True(ShopSystem.rpcOpenBox(box.id, isAd: false).Succeeded);
            }
        }

        public static void Upgrade()
        {
            var spent = true;
            // The single | runs all four upgrades in each pass, where || would stop at the first
            // success. Passes repeat until none reports a success, because one upgrade may open
            // the way for another.
            while (spent)
                spent = RaiseGuns() | RaiseGear() | RaiseHero() | Study();
        }

        public void Sleep() => Wait(Day);

        static bool Has(EModule module) => ItemsSystem.hasEnoughItem(module);

        static bool RaiseGuns()
        {
            WeaponSystem.getAllHasWeaponList().ForEach(gun => WeaponSystem.doStarUp(gun.id));
            // Count tries each favourite, while Any would stop at the first gun that levels up.
            // Star-ups are not counted, so they do not earn another pass by themselves.
            return Favourites.Count(gun => WeaponSystem.doLevelUp(gun.id) == 1) > 0;
        }

        static bool RaiseGear() => Has(EModule.Equip)
            && EquipSystem.getSuitData(Suit).list.Count(slot => EquipSystem.rpcEquipLevelUp(slot.eid) == 1) > 0;

        static bool RaiseHero()
        {
            var hero = LeaderSystem.getLeaderInfo(Hero).data!;
            // A passed exam is finished first, so that the level-up below is tried afterwards. A
            // new exam is joined only when the level-up does not return 1.
            if (hero.inExam && LeaderSystem.checkLeaderLevelUpRed(Hero, checkLevelUp: false))
                LeaderSystem.rpcLeaderFinishExam(Hero);
            return LeaderSystem.upgradeOpened()
                && (LeaderSystem.rpcLeaderLevelUp(Hero) == 1 || LeaderSystem.rpcLeaderJoinExam(Hero) == 1);
        }

        static bool Study()
        {
            if (Has(EModule.Tech))
                TechDeploy.GetDeployList().ForEach(node => TechSystem.rpcLearnTech(node.id));
            // The chain stops at a failed draw, so a talent is learned only from a draw made in
            // this call.
            return Has(EModule.Talent) && TalentSystem.rpcRandomTalents(isDiamond: false, count: 3) == 1
                && TalentSystem.rpcLearnTalent(TalentSystem.getTalentLastRandom()[0]) == 1;
        }
    }
}
