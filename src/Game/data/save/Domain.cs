using System.Reflection;

namespace deploys;

/// <summary>A record that the game reads from outside, by the name under which its repairs are logged.</summary>
public sealed record DomainRoot(string Name, Type Record);

/// <summary>
/// One field reachable from a record, with its rules. The path names it from the record, by stored names, with "[]"
/// for the entries of a list or the values of a dictionary: "leaderData.activeList[].rank".
/// </summary>
public sealed record DomainField(string Path, Type Owner, MemberInfo Member, Type ValueType,
                                 IReadOnlyList<Attribute> Rules);

/// <summary>
/// The domain of every value that the game reads from outside, as its records' attributes describe it, and the one
/// repair that applies it where such a value is read.
/// </summary>
public static class Domain
{
    /// <summary>Every record read from outside. Each field that one of them reaches carries its values' rules.</summary>
    public static IReadOnlyList<DomainRoot> Roots { get; } =
    [
        new(G.SAVE_PLAYER, typeof(PlayerData)),
        new(G.SAVE_SETTING, typeof(SettingData)),
        new(G.SAVE_FIGHT, typeof(FightStruct)),
        new("serverTime", typeof(ServerTime)),
        new("cfg", typeof(Cfg)),
    ];

    /// <summary>Every field reachable from the record, nested records and the entries of lists included.</summary>
    public static IReadOnlyList<DomainField> Fields(Type record)
    {
        List<DomainField> fields = [];
        AddFields(DomainPlan.Of(record), record, fields);
        return fields;
    }

    /// <summary>
    /// Brings every value of the record into its domain, in place: a value outside goes to the nearest one that the
    /// rules allow, and an ordinary value is never changed. Logs one warning for each field that it changed, and
    /// answers how many values it changed.
    /// </summary>
    public static int Repair<T>(T record, string name) where T : class
    {
        ArgumentNullException.ThrowIfNull(record);
        var repair = new DomainRepair(name, TimeUtils.GetTimeStampSec());
        repair.Walk(record, DomainPlan.Of(record.GetType()));
        repair.Log();
        return repair.Changes;
    }

    static void AddFields(DomainNode node, Type owner, List<DomainField> fields)
    {
        switch (node.Kind)
        {
            case DomainKind.Record:
                foreach (var member in node.Members)
                {
                    fields.Add(new DomainField(member.Node.Path, owner, member.Info, member.Node.Type, member.Rules));
                    AddFields(member.Node, member.Node.Type, fields);
                }

                break;
            case DomainKind.List or DomainKind.Array or DomainKind.Dictionary:
                AddFields(node.Entry!, node.Entry!.Type, fields);
                break;
        }
    }
}
