/// <summary>Marks a column, or a column's type, whose cells hold JSON rather than the cell grammar.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Field)]
public sealed class JsonObjectAttribute : Attribute
{
    public static implicit operator bool(JsonObjectAttribute? mark) => mark != null;
}
