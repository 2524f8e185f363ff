using System.Reflection;

namespace Veltrana.Tools;

/// <summary>
/// Marks a static method as a command. It takes <see cref="Arguments"/> or nothing, and gives an exit code, a task
/// or nothing.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CommandAttribute(string name, string summary) : Attribute
{
    MethodInfo method = null!;

    /// <summary>The options that change what a driven game is and shows, which every command that plays one takes.</summary>
    public static readonly string[] GameOptions =
    [
        "--data DIR: the game's data folder, kept afterwards (by default a new one that is thrown away)",
        "--server URL: plays on that server, in real time (by default the game's own, ahead of real time)",
        "--window: opens a window, so that frames can be drawn and photographed",
        "--drawn [FPS]: in a window, draws that many frames a second of the game's time (10)",
        "--size WxH: the screen (540x960)",
        "--language CODE: the game's language, such as de",
        "--log: prints the game's log",
    ];

    public string Name => name;
    public string Summary => summary;
    public string[] Words => name.Split(' ');

    /// <summary>Each option as "--name VALUE: what it does (its default)".</summary>
    public string[] Options { get; set; } = [];

    /// <summary>The command plays the game, and so takes <see cref="GameOptions"/> as well.</summary>
    public bool Plays { get; set; }

    /// <summary>What --help prints.</summary>
    public string Help =>
        string.Join(
            '\n',
            [
                $"tools -- {name}: {summary}",
                .. Options.Concat(Plays ? GameOptions : []) is var all && all.Any()
                    ? ["Options:", .. all.Select(option => "  " + option)]
                    : Array.Empty<string>(),
                "",
            ]
        );

    public static bool IsHelpAsked(IEnumerable<string> words) => words.Any(word => word is "--help" or "-h");

    /// <summary>Every command, sorted by name.</summary>
    public static List<CommandAttribute> FindAll() =>
        [
            .. MarkedMethods
                .With<CommandAttribute>()
                .Select(found => found.Mark.For(found.Method))
                .OrderBy(command => command.Name),
        ];

    public int Run(Arguments arguments)
    {
        object[] parameters = method.GetParameters().Length == 0 ? [] : [arguments];
        var result = method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, parameters, null);
        (result as Task)?.GetAwaiter().GetResult();
        return result as int? ?? (result as Task<int>)?.Result ?? 0;
    }

    CommandAttribute For(MethodInfo marked)
    {
        method = marked;
        return this;
    }
}

/// <summary>Finds this program's static methods by an attribute.</summary>
static class MarkedMethods
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static IEnumerable<(T Mark, MethodInfo Method)> With<T>()
        where T : Attribute =>
        from type in typeof(MarkedMethods).Assembly.GetTypes()
        from method in type.GetMethods(Statics)
        from mark in method.GetCustomAttributes<T>()
        select (mark, method);
}
