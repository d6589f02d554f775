namespace ts;

/// <summary>An attack value, in percentage points, and hit points.</summary>
public sealed class AtkHpData
{
    public float atk;
    public float hp;
}

/// <summary>A label and its value, which is often rich text.</summary>
public sealed class AttrKeyValueStr
{
    public string key = "";
    public string value = "";
}

/// <summary>Whether an attribute's value is neutral, good or bad for the player.</summary>
public enum EAttrColor
{
    White,
    Green,
    Red,
}

/// <summary>One line of the player's attribute list, ready to show.</summary>
public sealed class UIAttrData
{
    public string name = "";
    public string value = "";
    public string tipsStr = "";
    public string icon = "";
    public EAttrColor color;
    public AttrType type;
}
