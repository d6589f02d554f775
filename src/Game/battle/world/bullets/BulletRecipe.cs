/*
 * Combines a creation request, a bullet row, the master's attributes and buffs, and the gun into
 * the values a new bullet starts with. FactoryHelper builds one recipe per bullet, takes the
 * Properties_Bullet from State, and then asks Splits whether a fan or row is to replace it and
 * ThrowForce how hard a physics bullet is thrown. A few private flags (bound, shell, beam) switch
 * whole groups of bonuses off. The recipe stores no results, so each call computes afresh from the
 * request and row it refers to.
 */
namespace Dots;

/// <summary>Works out a new bullet's numbers from its request and row, and from its master and gun.</summary>
readonly ref struct BulletRecipe
{
    /// <summary>
    /// Used when the request brings no critical damage of its own.
    /// </summary>
    const float DefaultCritDamage = 1.5f;
    const float DefaultRowSpacing = 0.15f;
    const float ForcedHitLifetime = 1;
    const float MinElementInterval = 0.1f;

    readonly BattleWorld world;
    /// <summary>
    /// References, not copies: a change to the caller's request or row after construction shows up
    /// in later results, so the row must be final before State is called.
    /// </summary>
    readonly ref readonly Buffer_BulletCreate request;
    readonly ref readonly BulletCfg cfg;

    public BulletRecipe(BattleWorld world, in Buffer_BulletCreate request, in BulletCfg cfg)
    {
        this.world = world;
        this.request = ref request;
        this.cfg = ref cfg;
    }

    /// <summary>
    /// True for a creature's body and for a buff's own bullet, which last as long as those do. The bullets that
    /// they spawn carry the same origin but ride on nothing.
    /// </summary>
    public bool LivesWithOrigin =>
        request.From is BulletFrom.CreatureCollision or BulletFrom.Buff && !request.TransformParent.IsNull;

    public float ThrowForce => BuffHelper.CalcFactor(cfg.ModeParam1, GunAttr(EGunAttr.ShootForceFactor));

    Entity Master => request.ParentCreature;

    bool FromGun => request.From == BulletFrom.Gun;

    /// <summary>
    /// Narrower than LivesWithOrigin in what it rides on: a buff's bullet whose parent is not a
    /// creature lives with its origin but is not bound.
    /// </summary>
    bool IsBound => world.IsCreature(request.TransformParent);

    /// <summary>A gun's explosive shells gain neither pierces nor bounces.</summary>
    bool IsShell => FromGun && (cfg.Element1 == EElementType.Explosion || cfg.Element2 == EElementType.Explosion);

    /// <summary>A gun whose muzzle effect spans its range draws one straight beam: no bounces, no rows.</summary>
    bool IsBeam =>
        FromGun && world.Cache.GetGunConfig(request.FromId, out var gun) && gun.MuzzleScaleWithRange > 0;

    /// <summary>
    /// A value in the request wins over the row for element, blast radius and critical damage,
    /// where 0 or less means not set. Atk and SourceAtk start equal; hits later lower Atk, while
    /// SourceAtk stays as the base they reckon from.
    /// </summary>
    public Properties_Bullet State(float resourceScale)
    {
        var direction = MathHelper.NormalizeSafe(request.Direction);
        // Speed comes first because Lifetime needs it to turn a shooting range into seconds.
        var speed = Speed(out var acceleration);
        // Used twice below: a buff's bullet also waits half an interval before its first hit, so
        // 0.5 gives a delay of 0.25.
        var interval = DamageInterval();
        var bullet = new Properties_Bullet
        {
            From = request.From,
            FromId = request.FromId,
            FromEntity = request.FromEntity,
            GunType = request.GunType,
            ElementData = request.Element > 0 ? new(request.Element) : new(cfg.Element1, cfg.Element2),
            BulletId = cfg.Id,
            CreateTime = world.Global.Time,
            BombRadius = BulletHelper.CalcBulletBombRadius(world, cfg, Master, request.ImmediatelyBomb,
                request.ForceHitCreature, request.BombRadius > 0 ? request.BombRadius : cfg.BombRadius),
            Atk = request.Atk,
            SourceAtk = request.Atk,
            Team = request.Team,
            Crit = request.Crit,
            CritDamage = request.CritDamage > 0 ? request.CritDamage : DefaultCritDamage,
            HitDist = IsBound ? cfg.HitDist : MathF.Max(0, cfg.HitDist + Attr(EAttr.HitDist)),
            ForceHitCreature = request.ForceHitCreature,
            ShootPos = request.ShootPos,
            LastPos = request.ShootPos,
            MasterCreature = Master,
            HitSameTeam = cfg.HitSameTeam,
            SourceScale =
                BulletHelper.CalcBulletScale(world, Master, cfg, cfg.Scale * resourceScale, request.ScaleFactor),
            DamageInterval = interval,
            DelayHitTimer = request.From == BulletFrom.Buff ? interval / 2 : 0,
            AvailableRange = request.AvailableRange,
            ContTime = Lifetime(speed),
            HasParent = IsBound,
            TransformParent = request.TransformParent,
            RunningDirection = direction,
            D1 = direction,
            V1 = speed,
            A1 = acceleration,
            BanContTimeBomb = cfg.BanMoveBomb,
        };
        SetBounces(ref bullet);
        SetPierces(ref bullet);
        return bullet;
    }

    /// <summary>The fan or row that is to replace the bullet, if there is one.</summary>
    public bool Splits(out Properties_BulletSplit split)
    {
        split = default;
        // Bullets made from a split carry DisableSplit, which keeps them from splitting again
        // without end.
        if (IsBound || request.DisableSplit || cfg.DisableSplit)
            return false;

        BulletHelper.CalcSplitInfo(
            world, cfg, request.From, request.FromEntity, out split.SplitCount, out split.SplitAngle);
        (split.HorizCount, split.HorizDist) = cfg.HorizCount < 2 ? (1, 0) : (cfg.HorizCount, cfg.HorizDist);
        // A beam keeps the row's own count and spacing but takes no extra bullets from gun or
        // buffs.
        if (FromGun && !IsBeam)
        {
            split.HorizCount += Extra(EGunAttr.HorizSplit, EBuffType.BulletHorizSplit);
            // A row without spacing would stack its bullets on one spot. With a count of 1 in the
            // config and 2 extra, three bullets stand 0.15 apart.
            if (split is { HorizCount: >= 1, HorizDist: <= 0 })
                split.HorizDist = DefaultRowSpacing;
        }
        // Kept for SplitRequest, which hands them on to the bullets that take this one's place.
        split.GunShootRange = request.ShootRange;
        split.AvailableRange = request.AvailableRange;
        split.GunBehaviourId = request.BehaviourId;
        return split.HorizCount > 1 || split.SplitCount > 1;
    }

    float Speed(out float acceleration)
    {
        var speed = BulletHelper.CalcBulletVelocity(
            world, Master, cfg, request.From, request.FromEntity, out acceleration);
        // The request's factor changes the speed alone; the acceleration stays as
        // CalcBulletVelocity returned it.
        return request.SpeedFactor > 0 ? speed * request.SpeedFactor : speed;
    }

    float Lifetime(float speed)
    {
        // 0 means no time limit, as IsTimeUp ignores a ContTime that is not positive.
        if (LivesWithOrigin)
            return 0;
        if (world.Has<WorldTransform>(request.ForceHitCreature))
            return ForcedHitLifetime;
        // The range divided by the final speed, so a faster bullet lives shorter: range 20 at
        // speed 10 lasts 2 seconds, before buffs. Acceleration is not counted. Without a range or
        // speed, the row's time is used.
        var seconds = request.ShootRange > 0 && speed > 0 ? request.ShootRange / speed : cfg.ContTime;
        return BuffHelper.CalcFactor(
            seconds, BuffHelper.GetBuffAddFactor(world, Master, EBuffType.BulletContTime, cfg.Id));
    }

    float DamageInterval()
    {
        // The test covers bullets that come from a fire, ice or lightning buff; others keep the
        // row's interval unchanged.
        var elemental = request.From == BulletFrom.Buff
            && world.Cache.GetBuffConfig(request.FromId, out var buff)
            && buff.BuffType is EBuffType.Fire or EBuffType.Ice or EBuffType.Lighting;
        // The floor keeps a strong ElementInterval attribute from bringing the interval down to
        // nothing.
        return elemental
            ? MathF.Max(MinElementInterval, BuffHelper.CalcFactor(cfg.DamageInterval, Attr(EAttr.ElementInterval)))
            : cfg.DamageInterval;
    }

    void SetBounces(ref Properties_Bullet bullet)
    {
        // The maximum then stays 0, which TryBounce takes as no bounces.
        if (IsBound || cfg.DisableBounce)
            return;
        var extra = IsShell || IsBeam ? 0 : Extra(EGunAttr.BounceCount, EBuffType.BulletBounce);
        bullet.MaxBounceCount = Math.Max(0, cfg.BounceCount + extra);
        bullet.BounceDamage = KeptDamage(cfg.BounceDmg, EAttr.DamageBounce, EGunAttr.DamageBounce);
    }

    void SetPierces(ref Properties_Bullet bullet)
    {
        bullet.MaxDamageCount = cfg.DamageCount;
        // Below 1 means unlimited hits, so this must return before extras are added: 0 + 2 would
        // turn no limit into a limit of two.
        if (cfg.DamageCount < 1 || cfg.DisablePene)
            return;
        // Unlike with bounces, a beam does gain extra pierces.
        var extra = IsShell ? 0 : Extra(EGunAttr.PenetrateCount, EBuffType.BulletDamageCount);
        // At least 1, since a negative extra that brought the count to 0 would make the bullet
        // unlimited.
        bullet.MaxDamageCount = Math.Max(1, cfg.DamageCount + extra);
        bullet.PeneDamage = KeptDamage(cfg.PeneDmg, EAttr.DamagePenetrate, EGunAttr.DamagePenetrate);
    }

    /// <summary>The share of the attack kept per pierce or bounce. 0 means that none is lost, so it stays 0.</summary>
    float KeptDamage(float share, EAttr attr, EGunAttr gunAttr) =>
        share > 0 ? share + Attr(attr) + GunAttr(gunAttr) : share;

    /// <summary>What the gun and the master's buffs add to a count, each rounded down by itself.</summary>
    int Extra(EGunAttr gunAttr, EBuffType buff) =>
        (int)GunAttr(gunAttr) + (int)BuffHelper.GetBuffAddValue(world, Master, buff, cfg.Id, cfg.ClassId);

    float Attr(EAttr type) => AttrHelper.GetAttr(world, type, Master);

    /// <summary>
    /// 0 for bullets that come from elsewhere, so the gun's part drops out of the sums above.
    /// </summary>
    float GunAttr(EGunAttr type) => FromGun ? AttrHelper.GetGunAttr(world, type, request.FromEntity) : 0;
}
