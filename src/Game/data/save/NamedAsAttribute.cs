namespace deploys;

/// <summary>
/// A whole number that stores a named value of the enumeration, as the battle's attribute ids do; any other number
/// has no near one.
/// </summary>
public sealed class NamedAsAttribute<TEnum> : ValueRule where TEnum : struct, Enum
{
    public override object Bring(object value, DomainValue at) =>
        Enum.IsDefined(typeof(TEnum), Enum.ToObject(typeof(TEnum), value)) ? value : NoNearest;
}
