namespace ts;

/// <summary>The steps that take over the screen during a battle.</summary>
public enum EUIStack
{
    StartChoose,
    ManualShop,
    RandomBattleItem,
    WaveEnd,
    Dead,
}

/// <summary>A step that waits its turn. Its delay is in seconds; a wave end's parameter is the wave.</summary>
public readonly record struct UIFightStack(EUIStack type, float delay = 0, float param = 0);

/// <summary>Runs the battle's popups one at a time, and holds the small ones itself.</summary>
public sealed partial class SceneFight
{
    const float AirBoxDelay = 0.7f;

    readonly List<UIFightStack> m_uiStack = [];
    bool m_waitingUI;

    bool IsOver => m_bEnd || m_left;
    int ManualShopsAllowed => (int)getFightWordSum(EFightWord.ManualEnterShop);

    public void tryOpenManualShop() => m_uiStack.Add(new UIFightStack(EUIStack.ManualShop));

    void updateUIStack() => Dbg.Detach(async () =>
    {
        var next = m_uiStack[0];
        m_uiStack.RemoveAt(0);
        m_waitingUI = true;
        await runStep(() => next.type switch
        {
            EUIStack.StartChoose => showStartChoose(),
            EUIStack.ManualShop => doShowManualShop(),
            EUIStack.RandomBattleItem => showRandomBattleItem(),
            EUIStack.WaveEnd => showWaveEnd((int)next.param, next.delay),
            EUIStack.Dead => processPlayerDead(next.delay),
            _ => Task.CompletedTask,
        });
        m_waitingUI = false;
    });

    /// <summary>Runs a step until it finishes, fails or is cut short by the battle's end.</summary>
    /// <returns>Whether it finished.</returns>
    static async Task<bool> runStep(Func<Task> step)
    {
        try
        {
            await step();
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        catch (Exception error)
        {
            Dbg.Report(error);
            return false;
        }
    }

    /// <summary>Every wait of a step goes through here, so that the step stops if the battle ends meanwhile.</summary>
    async Task inBattle(Task wait)
    {
        await wait;
        if (IsOver)
            throw new OperationCanceledException();
    }

    async Task<T> inBattle<T>(Task<T> wait)
    {
        await inBattle((Task)wait);
        return await wait;
    }

    Task waitSeconds(float seconds) => inBattle(seconds > 0 ? Delay.RealSeconds(seconds) : Task.CompletedTask);

    HeldPause holdPause(string source)
    {
        PauseHelper.pause(source);
        return new HeldPause(this, source);
    }

    /// <summary>Once the scene is left, a source of the same name belongs to the next battle.</summary>
    void releasePause(string source)
    {
        if (!m_left && PauseHelper.inPause(source))
            PauseHelper.unPause(source);
    }

    async Task showStartChoose()
    {
        using (holdPause("start_choose"))
        {
            await inBattle(UIBattleStartChoose.show(this, InTutorial, 1));
            if (mode is EFightMode.Endless or EFightMode.KillMatch)
                await openShop(waveId, Lucky, fromFirst: true, noWaveInfo: true);
            DotsBridge.onCloseShop();
        }

        UISound.play(EUISound.SelectGun);
        m_runtime.bStartChoose = true;
        saveData();
    }

    async Task doShowManualShop()
    {
        var visitsLeft = ManualShopsAllowed - manualShopCount;
        if (visitsLeft <= 0)
        {
            UITips.show(G.R("可用次数不足"));
            return;
        }

        using var pause = holdPause("showManualShop");
        if (!await inBattle(UIDialog.show(G.R("是否立即进入商店? 剩余可用次数:{0}").Fill(visitsLeft))))
            return;

        await openShop(waveId, Lucky, fromFirst: false, noWaveInfo: true);
        DotsBridge.onCloseShop();
        manualShopCount = Tally.Add<FightRuntimeData>(nameof(FightRuntimeData.shopOpenCount), manualShopCount, 1);
        refreshManualShop();
    }

    async Task showRandomBattleItem()
    {
        using var pause = holdPause("showRandomBattleItem");
        await offerFreeItem(rollGiftRarity());
    }

    /// <summary>Runs beside the queue, so it may open over another popup.</summary>
    void doAirBoxReward() => _ = runStep(async () =>
    {
        await waitSeconds(AirBoxDelay);
        using var pause = holdPause("doAirBoxReward");
        var rarity = rollGiftRarity();
        var upgradeChance = getFightWordSum(EFightWord.AirBoxItemUpgrade);
        if (rarity < ERarity.Legendary && upgradeChance > 0 && Draws.Chance() < upgradeChance)
            rarity++;
        await offerFreeItem(rarity);
    });

    ERarity rollGiftRarity() =>
        BattleShopHelper.randomRarity(1, waveId, Lucky, totalWaveCount).Append(ERarity.Rare).Max();

    /// <summary>The player takes the item, which the panel sees to, or recycles it for material.</summary>
    async Task offerFreeItem(ERarity rarity)
    {
        if (BattleShopHelper.randomItem(this, rarity, waveId, BattleShopHelper.getHasTags(this), items) is not { } item)
            return;

        var recycled = await inBattle(UIBattleItemInfo.showAirBox(this, item.tableId));
        if (recycled > 0)
            giftMaterial(recycled, tipSeconds: 1);
    }

    void giftMaterial(int count, float tipSeconds)
    {
        addMaterial(count);
        _ = UIInterestTip.show(count, "", m_missionUI.getMaterialIconPos(), tipSeconds);
    }

    /// <summary>A pause source that is released however its step ends.</summary>
    readonly struct HeldPause(SceneFight scene, string source) : IDisposable
    {
        public void Dispose() => scene.releasePause(source);
    }
}
