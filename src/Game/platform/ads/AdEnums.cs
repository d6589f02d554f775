namespace ts;

/// <summary>Where an ad is asked for. The names go into the analytics records.</summary>
public enum EAdScene
{
    Test = 0,
    LevelUpRefresh = 1,
    BattleShopRefresh = 2,
    Revive = 3,
    MainLevelEnd = 4,
    StartChoose = 5,
    ShopAdDiamond = 6,
    ShopAdBox = 7,
    ShopAdGold = 8,
    QuickPatrol = 9,
    TalentRefresh = 10,
    InterPage = 11,
    InterMissionEnd = 12,
    InterRewardCheat = 13,
    ExtraMaterial = 14,
    BuyPower = 15,
    Banner = 16,
}

/// <summary>The format of ad that is asked for.</summary>
public enum EAdType
{
    Rewarded = 0,
    RewardedInterstitial = 1,
    Interstitial = 2,
    Banner = 3,
}

/// <summary>How an ad request ended. Only <see cref="Reward"/> earns anything.</summary>
public enum EAdBackCode
{
    OnSkip = -1,
    Reward = 1,
    Start = 2,
    InCD = 4,
    PlayEnd = 5,
    Error = 6,
    Clicked = 7,
}

/// <summary>What an analytics record says happened to an ad.</summary>
public enum EActAd
{
    Click = 1,
    Show = 2,
    Reward = 3,
    PlayEnd = 4,
    PlayFailed = 5,
    Cd = 6,
    LoadError = 7,
    Showing = 8,
    Debug = 10,
    VIPReward = 11,
}
