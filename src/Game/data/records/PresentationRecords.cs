namespace deploys;

/// <summary>A battlefield.</summary>
[Table("Scenes")]
public sealed class ScenesDp : Deploy<ScenesDp>
{
    public int id;
    [IdOf<ResourceDp>] public int WallResId;
    public float MonsterBrightness;
    public string ScenePath;
    [IdOf<SoundDp>] public int Bgm;
    public float WidthRange;
    public string Sub;
}

/// <summary>A model or an effect, and its size in battle and on screens.</summary>
[Table("Resource")]
public sealed class ResourceDp : Deploy<ResourceDp>
{
    public int id;
    public string Url;
    public float Scale;
    public float UIScale;
    public float UIPosY;
    public int WallEntityIdx;
    public bool LowMonster;

    public string GetPath() => Url?.Replace(".prefab", "") ?? "";
}

/// <summary>A sound or a piece of music.</summary>
[Table("Sound")]
public sealed class SoundDp : Deploy<SoundDp>
{
    public int id;
    public string resource;
    public float volume;

    /// <summary>The least time between two plays, in seconds.</summary>
    public float cd;

    public int group;
}

/// <summary>The settings of the battle camera.</summary>
[Table("Camera")]
public sealed class CameraDp : SingleDeploy<CameraDp>
{
    public int id;
    public float aimSpeedX;
    public float aimSpeedY;
    public float fPow;
    public float DefaultDistance;
    public float DefaultAnchorY;
    public float fov;
    public float fovVert;

    public float getFov() => XPlat.IsVertical ? fovVert : fov;
}

/// <summary>The look of one kind of damage number.</summary>
[Table("DamageNumber")]
public sealed class DamageNumberDp : Deploy<DamageNumberDp, DamageNumberType>
{
    public DamageNumberType id;
    public float R;
    public float G;
    public float B;
    public float Scale;
    public float OriginScaleFac;
    public float MaxMoveTime;
    public float MoveSpeed;
    public string? Prefix;
    public string? NoDamageStr;
}
