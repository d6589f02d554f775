/*
 * Takes a battle from a death, or its end, to the settled result and the hub. A queued death
 * reaches processPlayerDead, which offers a revive and hands over to doMissionEnd when none is
 * taken; that method stops the battle, settles it by mode and leaves. Steps run through runStep,
 * which turns a cancelled or failed step into an ordinary return, so the code after it still runs.
 * Waits made with inBattle are cancelled once IsOver holds, so the end sequence, which sets m_bEnd
 * itself, waits on Delay directly and tests only m_left.
 */
namespace ts;

/// <summary>Death, revival and the end of the battle.</summary>
public sealed partial class SceneFight
{
    /// <summary>
    /// Shared by the death popup, the revive and the battle's end. Each may release it, since
    /// releasePause passes over a source that is not held.
    /// </summary>
    const string DeathPause = "onPlayerDead";
    const float DeathDelay = 2;
    const float AdReviveHealth = 0.2f;

    /// <summary>Lets one screen close before the next opens.</summary>
    const float ScreenGap = 0.1f;

    public void doPlayerDead() => m_uiStack.Add(new UIFightStack(EUIStack.Dead, DeathDelay));

    /// <summary>Settles the battle, shows its result and returns to the hub. Only the first call counts.</summary>
    public async Task doMissionEnd(bool isWin, float delay)
    {
        if (IsOver)
            return;

        // Set before the first await, so a call made during the delay is turned away and a popup
        // waiting in inBattle is cancelled.
        m_bEnd = true;
        m_uiStack.Clear();
        await runStep(async () =>
        {
            if (delay > 0)
                await Delay.RealSeconds(delay);
            if (m_left)
                return;

            doTaskWaveEnd();
            releasePause(DeathPause);
            using var pause = holdPause("MissionEnd");
            await settle(isWin);
            await Delay.RealSeconds(ScreenGap);
        });
        // Reached even when settling threw, because runStep reports the error and returns.
        if (!m_left)
            G.SceneManager.enterMainCity(mode);
    }

    async Task processPlayerDead(float wait)
    {
        // Stays false when the offer is cancelled or throws, so a failed offer counts as a loss.
        // If the battle ended meanwhile, doMissionEnd returns at once.
        var revived = false;
        await runStep(async () => revived = await offerRevive(wait));
        if (!revived)
            await doMissionEnd(isWin: false, 0);
        releasePause(DeathPause);
    }

    async Task<bool> offerRevive(float wait)
    {
        // At once, so that closing the game is no way around a death.
        Fight.data?.canResume = false;
        Fight.save();
        logWave("dead", waveId);
        await waitSeconds(wait);

        PauseHelper.pause(DeathPause);
        if (FightSystem.rpcDead() != 1)
            return false;

        switch (await inBattle(UIDead.show()))
        {
            case UIDeadAction.Vip:
                // The death above left a revive, so the one below cannot be refused and take the bonus with it.
                addMaterial((int)VipSystem.getPermissionParam(EVipPermission.FullRevive));
                return revive(isVip: true);
            case UIDeadAction.Ad:
                return revive(isVip: false);
            default:
                return false;
        }
    }

    bool revive(bool isVip)
    {
        if (FightSystem.rpcRevive() != 1)
            return false;

        DotsBridge.revive(isVip ? 1 : AdReviveHealth);
        releasePause(DeathPause);
        if (IsOver)
            return true;

        // Not awaited, so the death step can finish while the shop is still open. The shop's own
        // pause is taken before the step first waits.
        _ = runStep(async () =>
        {
            using var pause = holdPause("onPlayerDead_Shop");
            await openShop(waveId, Lucky, fromFirst: false, noWaveInfo: true);
        });
        return true;
    }

    Task settle(bool isWin) => mode switch
    {
        EFightMode.WeaponTest => Task.CompletedTask,
        EFightMode.Endless => settleEndless(isWin),
        EFightMode.KillMatch => showResult(KillMatchSystem.rpcMissionEnd(m_runtime, Fps, isWin), "KillMatch"),
        EFightMode.DailyMission => settleDailyMission(isWin),
        _ => settleCampaign(isWin),
    };

    async Task settleEndless(bool isWin)
    {
        if (isWin)
            await UIDialog.show(G.R("恭喜, 已经通关"), isSingle: true);
        await showResult(EndlessSystem.rpcMissionEnd(m_runtime, Fps), "Endless");
        if (isWin)
            Dbg.LogError("无尽关怎么触发isWin了?");
    }

    async Task settleDailyMission(bool isWin)
    {
        var result = DailyMissionSystem.rpcMissionEnd(this, m_runtime, Fps, isWin);
        await showResult(result, "DailyMissionSystem");
        if (result.ret == 1)
            await tryInterstitial();
    }

    async Task settleCampaign(bool isWin)
    {
        // Read before the settlement, so that the advert rule goes by the state in which the
        // battle was played.
        var wasTutorial = InTutorial;
        var result = FightSystem.rpcMissionEnd(this, m_runtime, UITransfer.TotalWave, isWin, Fps);
        var watchedAd = await showResult(result, "Mission");
        if (result.ret == 1 && !wasTutorial && !watchedAd)
            await tryInterstitial();
    }

    /// <returns>Whether the player watched an advert on the result panel.</returns>
    async Task<bool> showResult(FightSystem.RpcMissionEndRet result, string settler)
    {
        if (result.ret != 1)
        {
            await UIDialog.show($"{settler} End Error, Code:{result.ret}", isSingle: true);
            return false;
        }

        result.data.newRecord = result.newRecord;
        return (await UIMissionEnd.show(result.data, mode, 0)).doAd;
    }

    async Task tryInterstitial()
    {
        // With adWave at 3, a battle that ends in wave 3 shows no advert, and one that ends in
        // wave 4 may.
        if (m_left || G.Cfg.banForceAd || waveId <= G.Cfg.adWave)
            return;

        await Delay.RealSeconds(ScreenGap);
        await AdSystem.RaceInterstitial(EAdScene.InterMissionEnd);
    }
}
