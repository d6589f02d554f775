namespace deploys;

/// <summary>A gun as it fights: its bullet, rhythm, sounds, and price and attack per battle rarity.</summary>
[Table("Gun")]
public sealed class GunDp : Deploy<GunDp>
{
    public int id;
    public GunType GunType;
    [IdOf<ResourceDp>] public int ResId;
    public float Range;
    [IdOf<BulletDp>] public int BulletId;
    public bool MuzzleLoop;
    public bool MuzzleFree;
    [IdOf<ResourceDp>] public int MuzzleResId;
    public float MuzzleScaleWithRange;
    public float BaseAtk;
    public float FireRate;
    public int ClipCount;
    public bool IsHotClip;
    public float ScatteringAngle;
    public int BulletCost;
    public bool LoopFireSound;
    public CameraShake ShootShake;
    public float Crit;
    public float ChargeTime;
    [IdOf<ResourceDp>] public int ChargeEffectId;
    public float EndWait;
    public float StartWait;
    [IdOf<SoundDp>] public int[]? ShootSound;
    [IdOf<SoundDp>] public int[]? ReloadSound;
    [IdOf<SoundDp>] public int[]? ReloadSoundStart;
    [IdOf<SoundDp>] public int[]? ChargeSound;
    public EAttr Combo1, Combo2;
    public bool BanStartChoose;

    /// <summary>The sell price at battle rarity 1 to 4.</summary>
    public int Price1, Price2, Price3, Price4;

    /// <summary>The attack at battle rarity 1 to 4.</summary>
    public float Atk1, Atk2, Atk3, Atk4;

    public float ReloadTime;
    public int ChaosElementId;
    public float Recoil;
    public float BuffFac;

    public int GetSellPrice(int rarity)
    {
        switch (rarity)
        {
            case 1: return Price1;
            case 2: return Price2;
            case 3: return Price3;
            case 4: return Price4;
            default:
                Dbg.LogError("get character sell price error, rarity:" + rarity);
                return 10000;
        }
    }
}

/// <summary>One of the elements that a chaos gun can take on.</summary>
[Table("GunChaos")]
public sealed class GunChaosDp : Deploy<GunChaosDp>
{
    public int id;
    public int ChaosId;
    public EElementType ElementId;
    [IdOf<BulletDp>] public int BulletId;
    [IdOf<ResourceDp>] public int MuzzleId;
    [IdOf<ResourceDp>] public int ChargeEffectId;
}

/// <summary>The bonus for holding two to six guns that share a combo attribute.</summary>
[Table("GunCombo")]
public sealed class GunComboDp : Deploy<GunComboDp, EAttr>
{
    public EAttr id;
    [Translated] public string Name;
    public float Attr2, Attr3, Attr4, Attr5, Attr6;
}
