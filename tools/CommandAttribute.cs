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

    public string Name => name;
    public string Summary => summary;
    public string[] Words => name.Split(' ');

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
