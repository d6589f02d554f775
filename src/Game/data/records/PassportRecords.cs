namespace deploys;

/// <summary>The settings of stamina.</summary>
[Table("Passport/Power")]
public sealed class PowerDeploy : SingleDeploy<PowerDeploy>
{
    public int id;
    public int max;
    public int interval;
    public List<int>? buyCost;
    public int buyCount;
    public int buyAdd;
    public int adMax;
}

/// <summary>The daily limit and the stamina costs of sweeping a stage.</summary>
[Table("Passport/Sweep")]
public sealed class SweepDeploy : SingleDeploy<SweepDeploy>
{
    public int id;
    public int max;
    public int powerNormal;
    public int powerHard;
    public int powerEvil;
}

/// <summary>A tier of the season pass.</summary>
[Table("Passport/Passport")]
public sealed class PassportDeploy : Deploy<PassportDeploy, EPassportType>
{
    public EPassportType id;
    [Translated] public string name;
    public int diamond;
    public string productId;
    public string productStr;
    public List<EPassportPermission>? permissions;
}

/// <summary>A level of the season pass, with a reward for each tier.</summary>
[Table("Passport/PassportReward")]
public sealed class PassportRewardDeploy : Deploy<PassportRewardDeploy>
{
    public int id;
    [IdOf<ItemsDeploy>] public int reward1;
    public int count1;
    [IdOf<ItemsDeploy>] public int reward2;
    public int count2;
    [IdOf<ItemsDeploy>] public int reward3;
    public int count3;
    public int needExp;

    public static ItemStruct getReward(PassportRewardDeploy dp, EPassportType type) => type switch
    {
        EPassportType.High => RewardList.Item(dp.reward3, dp.count3),
        EPassportType.Low => RewardList.Item(dp.reward2, dp.count2),
        _ => RewardList.Item(dp.reward1, dp.count1),
    };
}

/// <summary>A perk of the season pass.</summary>
[Table("Passport/PassportPermissions")]
public sealed class PassportPermissionDeploy : Deploy<PassportPermissionDeploy, EPassportPermission>
{
    public EPassportPermission id;
    [Translated] public string desc;
    [SpriteIn("Icon")] public string icon;
    public float param1;
}
