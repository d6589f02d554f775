/*
 * Brings the game to the hub, stage and hero screens, one screen to each method marked Shot. A
 * method gets a game and taps a named button, opens a panel directly, or changes the player's
 * state first and then does either. Shots of the starter hero reach its data through Hired, and
 * the for-hire and locked shots turn the hub to a hero through TurnTo.
 */
namespace Palisade.Dev;

/// <summary>The hub, the campaign and the heroes.</summary>
static class HubShots
{
    const int Starter = LeaderSystem.FirstLeaderId;

    [Shot]
    static void Hub(HeadlessGame game) => game.WaitFor<UIMainCity>();

    /// <summary>A player one level up, whom the camp tells what the next level opens.</summary>
    [Shot(ShotStart.FirstStart)]
    static void HubNewcomer(HeadlessGame game)
    {
        game.FinishBooting();
        StageSystem.firstStartOver();
        Fight.data = null;
        // The wait below must end before experience is added, so that the gain happens with the
        // main city as the current scene.
        G.SceneManager.enterMainCity(EFightMode.City);
        game.RunUntil(() => G.SceneManager.currentScene is SceneMainCity);
        ItemsSystem.addItem((int)EValueType.Exp, LevelSystem.getLevelExp(2), EReason.Register);
        SampleSave.ReachQuietHub(game);
    }

    [Shot]
    static void HubHeroHired(HeadlessGame game) => game.Tap("LeaderBtns/BtnInfo");

    [Shot]
    static void HubHeroForHire(HeadlessGame game) => TurnTo(game, ELeaderLockState.Unlock);

    [Shot]
    static void HubHeroLocked(HeadlessGame game) => TurnTo(game, ELeaderLockState.Lock);

    [Shot]
    static void Stages(HeadlessGame game) => game.Tap("BtnFight");

    [Shot]
    static void StagesEvil(HeadlessGame game)
    {
        StageSystem.recordWave(StageSystem.FIRST_MISSION_ITEM_ID, isWin: true, waveId: 1, Difficult.Hard);
        PlayModeSystem.setDifficult(Difficult.Evil);
        game.Tap("BtnFight");
    }

    [Shot]
    static void Difficulty(HeadlessGame game) => UIDifficult.Show();

    [Shot]
    static void DifficultyHelp(HeadlessGame game)
    {
        UIDifficult.Show();
        game.Tap("Evil/BtnHelp");
    }

    [Shot]
    static void HeroPicker(HeadlessGame game)
    {
        // Hires up to four heroes after the first in the list, so the picker has several to show.
        foreach (var hero in LeaderDeploy.GetDeployList().Skip(1).Take(4))
            LeaderSystem.doPurchaseLeader(hero.id);
        Hired.level = 6;
        _ = UIHeroSelect.showIfSeveral();
    }

    [Shot]
    static void HeroList(HeadlessGame game) => game.Tap("LeaderBtns/BtnList");

    [Shot]
    static void HeroInfo(HeadlessGame game) => game.Tap("UserInfo/HeadBg");

    [Shot]
    static void HeroLevelUp(HeadlessGame game) => UIHeroLevelUp.show(Starter);

    [Shot]
    static void HeroExam(HeadlessGame game)
    {
        // Raises the hero to exactly the level its current rank row needs; HeroLevelUp opens the
        // same panel without this.
        Hired.level = LeaderRankDeploy.GetDeploy(Hired.rank)!.NeedLevel;
        UIHeroLevelUp.show(Starter);
    }

    [Shot]
    static void HeroRankBonuses(HeadlessGame game) => UIHeroProps.show(Starter);

    /// <summary>No screen offers a choice of heads yet.</summary>
    [Shot]
    static void HeadIcon(HeadlessGame game) => UIHeadIcon.create(
        G.UIManager.getLayerRect(UILayer.tips)!, UILayer.tips, (int)EModule.Hero, bLock: false, onClick: null);

    /// <summary>
    /// Looked up at each use; setting level through it changes the object that the lookup returned.
    /// </summary>
    static LeaderData Hired => LeaderSystem.getLeaderInfo(Starter).data!;

    static void TurnTo(HeadlessGame game, ELeaderLockState state)
    {
        // The index is the number of taps: a match at index 3 takes three, and 0 or -1, for no
        // match, takes none.
        var place = LeaderDeploy.GetDeployList().FindIndex(hero => LeaderSystem.getLeaderInfo(hero.id).unlock == state);
        for (var turn = 0; turn < place; turn++)
            game.Tap("LeaderBtns/BtnNext");
    }
}
