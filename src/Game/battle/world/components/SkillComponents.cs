namespace Dots;

/// <summary>Marks a skill, with the id of its row and the one kind of event that is worth sending to it.</summary>
public record struct Data_Skill(int Id, SkillTrigger Heeds) : IComponent;

/// <summary>The state of one creature's copy of a skill.</summary>
public struct Properties_Skill : IComponent
{
    public int Id;

    /// <summary>Its age in seconds.</summary>
    public float CreateTimer;

    public bool IsOver;
    public int TriggeredCount;
    public int RecursionCount;
    public int MaxRecursion;

    /// <summary>The skill that cast this one, or 0.</summary>
    public int RootSkillId;

    public float CdTimer;
    public float CountFlag;
    public SkillStartData StartData;
    public SkillPrevTargetData PrevTargetData;
    public int SavedBulletId;
}

/// <summary>Where a skill is cast from.</summary>
public struct SkillStartData
{
    public bool IsBindSkill;
    public float CastDelayTime;
    public Entity StartEntity;
    public Vector3 StartPos;
}

/// <summary>A target handed down by the skill that cast this one.</summary>
public struct SkillPrevTargetData
{
    public bool Enable;
    public Entity Target;
    public Vector3 Pos;
}

/// <summary>An event that may trigger a skill. Each type fills its own few of the values.</summary>
public struct Buffer_SkillTriggerData(SkillTrigger type) : IBufferItem
{
    public SkillTrigger Type = type;
    public int BulletId;
    public Entity Entity;
    public Vector3 Pos;
    public Vector3 Forward;
    public int IntValue1;
    public int IntValue2;
    public float FloatValue1;
    public float FloatValue2;
    public bool BoolValue1;
    public bool IsCrit;
}

/// <summary>A fired trigger waiting for its targets.</summary>
public struct Buffer_SkillTargetTags : IBufferItem
{
    public SkillTrigger TriggerType;
    public Entity EntityValue;
    public Vector3 PosValue;
    public Vector3 Forward;
    public float CastDelay;
    public int IntParam;
}

/// <summary>A found target waiting for its actions.</summary>
public struct Buffer_SkillEnd : IBufferItem
{
    public Vector3 StartPos;
    public Vector3 Pos;
    public Entity Entity;
    public Vector3 Forward;
    public int IntParam;
}

/// <summary>An action waiting to run.</summary>
public struct Buffer_SkillAction : IBufferItem
{
    public SkillActionCfg Cfg;
    public Vector3 StartPos;
    public Vector3 Pos;
    public Entity Entity;
    public Vector3 Forward;
    public int IntParam;
}
