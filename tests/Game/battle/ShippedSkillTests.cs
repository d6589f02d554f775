/*
 * Arms the wall with the shipped skills, or releases each shipped monster, and checks that every
 * skill is triggered at least once. Watch steps the battle and gathers in one set the ids of
 * skills that have fired, and each test ends by subtracting that set from the ids it expects.
 * xUnit makes a new instance for each test, so the set starts empty.
 */
using static Palisade.Tests.ShippedBattleTests;

namespace Palisade.Tests;

/// <summary>Catches a shipped skill whose trigger can never fire.</summary>
public sealed class ShippedSkillTests
{
    const int Walker = 1, Frail = 40, Tough = 100_000;

    readonly HashSet<int> fired = [];

    [Fact]
    public void EveryItemAndHeroSkillFiresInAMixedBattle()
    {
        var rig = Battle();
        var skills = BattleItemDp.GetDeployList().Select(item => item.skillId)
            .Concat(LeaderSkillDeploy.GetDeployList().Select(row => row.SkillId)).Where(id => id > 0).ToList();
        // Skills that wait for the wall to be struck or to run low need a phase of their own, in
        // which an enemy gets through.
        var (defensive, others) = (skills.FindAll(NeedsBlows), skills.FindAll(id => !NeedsBlows(id)));

        // The blows come first: once the decoys and turrets stand, nothing reaches the wall.
        defensive.ForEach(skill => rig.Skill(rig.Player, skill));
        var brute = Release(rig, Walker, new Vector3(0, 0, 3), Tough);
        Watch(rig, 0.1f);
        // A blow is worth a quarter of the wall's present health, 250,000 of a full 1,000,000, so
        // a few bring it low. The loop stops once each defensive skill has fired, and the attack
        // then drops to 1 so that the wall outlasts the rest.
        rig.Creature(brute).Atk = rig.Creature(rig.Player).CurHp / 4;
        for (var second = 0; second < 20 && !fired.IsSupersetOf(defensive); second++)
            Watch(rig, 1);
        rig.Creature(brute).Atk = 1;

        Release(rig, Walker, new Vector3(0, 0, 20), Tough);
        others.ForEach(skill => rig.Skill(rig.Player, skill));
        Watch(rig, 1);
        // Battle sets InWave by hand and starts no wave, so this trigger has to be raised here.
        SkillHelper.DoSkillTrigger(rig.World, rig.Player, SkillTrigger.OnWaveStart, rig.World.Commands);
        ArmWithEveryGun(rig);
        for (var second = 0; second < 15; second++)
        {
            for (var lane = -4; lane <= 4; lane += 2)
                Release(rig, Walker, new Vector3(lane, 0, 12), Frail);
            Watch(rig, 1);
        }

        Assert.Empty(skills.Except(fired));
        Assert.Empty(rig.Errors);

        static bool NeedsBlows(int skill) =>
            SkillDp.GetDeploy(skill)!.TriggerMethod is SkillTrigger.OnHit or SkillTrigger.OnHpLessThan;
    }

    [Fact]
    public void EveryMonsterSkillFiresBeforeOrAsItsOwnerDies()
    {
        Battle();
        var monsters = MonsterDp.GetDeployList().FindAll(row => row.MoveMode != MonsterMoveMode.None && row.Atk > 0);
        foreach (var row in monsters)
        {
            var rig = Battle();
            Release(rig, row.id, new Vector3(0, 0, 28), hp: 1500);
            // The monster first has 15 seconds unharmed, for skills that fire while it walks or
            // strikes. The guns then give those that need wounds or death their chance.
            Watch(rig, 15);
            ArmWithEveryGun(rig);
            Watch(rig, 10);
            Assert.Empty(rig.Errors);
        }

        // The set spans all the rigs, so a skill shared by several monsters passes if one of them
        // fired it.
        Assert.Empty(monsters.SelectMany(row => row.Skills ?? []).Except(fired));
    }

    static void ArmWithEveryGun(BattleRig rig)
    {
        foreach (var (slot, gun) in GunDp.GetDeployList().Index())
            rig.Gun(gun.id, slot);
    }

    void Watch(BattleRig rig, float seconds)
    {
        for (var time = 0f; time < seconds; time += BattleRig.Dt)
        {
            rig.Step();
            // Looked at after every step, because a skill entity may be gone a frame later and its
            // count with it.
            foreach (var entity in rig.All<Properties_Skill>())
            {
                if (rig.World.Get<Properties_Skill>(entity) is { TriggeredCount: > 0 } skill)
                    fired.Add(skill.Id);
            }
        }
    }
}
