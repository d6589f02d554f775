/*
 * Finds the tool's commands by reflection, so that a new one needs only a static method marked
 * with the attribute. All calls each marked method, puts those with a group name under a parent
 * command and sorts the result. Report is for commands that end with a line of JSON and an exit
 * code.
 */
using System.CommandLine;
using System.Reflection;
using System.Text.Json;

namespace Palisade.Dev;

/// <summary>Marks a static method that returns one of the tool's commands, at the top or under a group.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DevCommand(string? group = null) : Attribute
{
    /// <summary>
    /// Null puts the command at the top level.
    /// </summary>
    string? Group => group;

    public static IEnumerable<Command> All()
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        // Invoke passes neither instance nor arguments, so a marked method must be static, take no
        // parameters and return a Command.
        var groups = typeof(DevCommand).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(Statics))
            .Where(method => method.IsDefined(typeof(DevCommand)))
            .GroupBy(method => method.GetCustomAttribute<DevCommand>()!.Group, method => (Command)method.Invoke(
                null, null)!);
        // Sorted because reflection promises no order.
        return groups.SelectMany(commands => commands.Key is null ? commands.AsEnumerable() : [Grouped(commands)])
            .OrderBy(command => command.Name, StringComparer.Ordinal);
    }

    /// <summary>Prints a command's last line, and answers its exit code.</summary>
    public static int Report(object result, bool passed = true)
    {
        Console.WriteLine(JsonSerializer.Serialize(result, JsonSerializerOptions.Web));
        return passed ? 0 : 1;
    }

    static Command Grouped(IGrouping<string?, Command> commands)
    {
        // Hidden commands are left out of the description but still added, so they can be run.
        var shown = commands.Where(command => !command.Hidden).Select(command => command.Name);
        var parent = new Command(commands.Key!, string.Join(", ", shown));
        foreach (var command in commands)
            parent.Add(command);
        return parent;
    }
}
