/*
 * Starts a battle by copying the request's data into the static FightData, drawing the curtain and
 * opening the battle scene. enterFight drives the sequence, while handOver and its helpers only
 * fill FightData, which happens before openScene creates the SceneFight. A failure at any step
 * ends in one catch block, which closes the curtain and settles where the player goes.
 */
namespace ts;

/// <summary>The way into a battle.</summary>
public sealed partial class SceneManager
{
    /// <summary>
    /// Hands a battle to the battle world and opens its scene. If that fails, the curtain goes and the player is not
    /// left without a scene: <paramref name="onFailed"/> reports the failure and decides where to go, or else the
    /// failure is reported here and it is the hub.
    /// </summary>
    public async void enterFight(FightStruct data, Action<Exception>? onFailed = null)
    {
        // Kept so that the catch block can tell whether the old scene was already unloaded when
        // the failure came.
        var previous = currentScene;
        try
        {
            Log.Info("Entering the battle of mission " + data.init.missionId);
            handOver(data.init, data.runtime);
            // A set flag skips the curtain for one entry only: it is reset right after this test,
            // and again in the catch block for failures that come earlier.
            if (!SceneLogin.loginEnterFight)
                await playLoadingEffect();
            SceneLogin.loginEnterFight = false;

            // A missing row and a missing scene end in the same exception, thrown while the old
            // scene is still loaded.
            var scene = MissionDp.GetDeploy(data.init.missionId)?.GetSceneDeploy()
                ?? throw new InvalidOperationException($"Mission {data.init.missionId} has no row or no scene.");
            await openScene<SceneFight>(data.init.missionId, scene.ScenePath, data);
        }
        catch (Exception exception)
        {
            SceneLogin.loginEnterFight = false;
            closeLoadingEffect();
            if (onFailed != null)
            {
                onFailed(exception);
                return;
            }

            Dbg.Report(exception);
            // openScene sets currentScene to null before it loads, so a difference from the
            // remembered scene means that the old one is gone. If they are equal, as after a
            // missing mission row, the player stays where they are, unless that was the login or
            // no scene.
            if (currentScene != previous || previous is null or SceneLogin)
                enterMainCity(EFightMode.City);
        }
    }

    static void handOver(FightInitData init, FightRuntimeData runtime)
    {
        // Has to come first, since everything below writes into FightData, and the AddRange calls
        // append to its lists instead of replacing them.
        FightData.Clear();
        FightData.MissionId = init.missionId;
        FightData.Difficult = (Difficult)init.difficult;
        FightData.Mode = (EFightMode)init.mode;
        FightData.TestGunId = init.weaponTestId;
        FightData.Quality = Setting.Resolution;
        FightData.BanAutoAim = StageSystem.checkFirstEnter();
        FightData.IsReconnect = runtime.isResume;
        FightData.Wave = runtime.waveId;
        FightData.PerMonsterGold = init.perMonsterGold;
        FightData.PerMonsterGoldProb = init.perMonsterGoldProb;
        handOverPlayer(init.playerProps, runtime.hp);
        FightData.GunProps.AddRange(init.playerProps.gunList.Select(toGunProps));
        handOverMonsters(init);
    }

    static void handOverPlayer(PlayerProps props, float hp)
    {
        var player = FightData.PlayerProps;
        player.PlayerId = props.playerId;
        player.BaseAtk = props.baseAtk;
        player.BaseHp = props.baseHp;
        player.CurrHp = hp;
        player.PlayerSkills.AddRange(props.skills);
        // Attributes with the value 0 are left out, so values of 5, 0 and 3 give two entries.
        player.Attrs.AddRange(
            props.attr.Where(attr => attr.value != 0).Select(attr => new CityPlayerAttr((EAttr)attr.id, attr.value)));
    }

    static GunProps toGunProps(FightGun gun)
    {
        var props = new GunProps
        {
            GunId = gun.gunId,
            Atk = gun.atk,
            Crit = gun.crit,
            CritDamage = gun.critDamage,
        };
        props.FullAuto = WeaponSystem.checkIsFullAuto(gun.gunId);
        props.Attrs.AddRange(gun.gunAttrs.Select(attr => new CityGunAttr((EGunAttr)attr.type, attr.value)));
        return props;
    }

    static void handOverMonsters(FightInitData init)
    {
        var monsters = FightData.MonsterProps;
        monsters.Hp = init.monsterProps.hp;
        monsters.Atk = init.monsterProps.atk;
        monsters.SmallSkills.AddRange(init.smallSkills);
        monsters.BossSkills.AddRange(init.bossSkills);

        // A stored battle may lack the pools.
        CollectionUtility.Insert(FightData.SmallPool, init.smallPools);
        CollectionUtility.Insert(FightData.ElitePool, init.elitePools);
        CollectionUtility.Insert(FightData.BossPool, init.bossPools);
    }
}
