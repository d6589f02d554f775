namespace ts;

/// <summary>The rows of the sound table that the interface plays.</summary>
public enum EUISound
{
    CityBgm = 11,
    ButtonClick = 31,
    RewardView = 32,
    OpenView = 33,
    DialogOpen = 34,
    TipsOpen = 35,
    OpenBox1 = 36,
    OpenBox2 = 37,
    TalentLearn = 38,
    TalentResult = 39,
    RewardIcon1 = 40,
    RewardIcon2 = 41,
    WeaponLevelUp = 42,
    HeroStarUp = 43,
    AchievementFinish = 44,
    GetHero = 45,
    LevelUp = 46,
    RewardStamp = 47,
    SelectGun = 48,
    PaperUp = 49,
    PaperDown = 50,
    BuySuccess = 51,
    MergeSuccess = 52,
    LevelUpBattle = 53,
    Sell = 54,
    InterestShow = 55,
    Dead = 80,
    MissionWin = 82,
    MissionFailed = 83,
}

/// <summary>Plays the interface's sounds and the hub's music.</summary>
public static class UISound
{
    public static void play(EUISound id) => Sound.PlayAudio((int)id);

    public static void playBgm(EUISound id) => Sound.PlayMusic((int)id, loop: true, tag: "");
}
