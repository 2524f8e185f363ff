using System.Collections;
using System.Net;
using System.Net.Sockets;
using System.Reflection;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Options;

namespace Veltrana.Server.Operations;

/// <summary>A setting that cannot be honoured, in one sentence that names it.</summary>
public sealed class SettingsException(string sentence) : Exception(sentence);

/// <summary>
/// Reads settings through .NET's options, so that a value of the wrong kind, one that the program could not honour or
/// an argument that names no setting is refused before the program makes or writes anything.
/// </summary>
public static partial class SettingsCheck
{
    /// <summary>The settings of <paramref name="configuration"/> over the defaults, once the check passes them.</summary>
    /// <param name="arguments">The command line: each argument must name a setting.</param>
    /// <param name="openSections">Sections whose names are .NET's own, such as "Logging".</param>
    /// <exception cref="SettingsException">A setting is unknown, of the wrong kind or refused by the check.</exception>
    public static T Read<T>(
        IConfiguration configuration,
        IEnumerable<string> arguments,
        Action<T> defaults,
        IValidateOptions<T> check,
        params string[] openSections
    )
        where T : class
    {
        if (UnknownArgument(arguments, typeof(T), openSections) is { } unknown)
            throw new SettingsException(unknown);
        var services = new ServiceCollection();
        services.AddOptions<T>().Configure(defaults).Bind(configuration);
        services.AddSingleton(check);
        using var provider = services.BuildServiceProvider();
        try
        {
            return provider.GetRequiredService<IOptions<T>>().Value;
        }
        catch (OptionsValidationException refused)
        {
            throw new SettingsException(refused.Failures.First());
        }
        catch (InvalidOperationException failure) when (WrongKind().Match(failure.Message) is { Success: true } match)
        {
            string name = match.Groups["path"].Value;
            throw new SettingsException(
                $"{name} \"{configuration[name]}\" is not {KindOf(match.Groups["type"].Value)}."
            );
        }
        catch (InvalidOperationException failure)
        {
            throw new SettingsException($"Cannot read the settings: {failure.Message}");
        }
    }

    /// <summary>The sentence for the first argument that names no setting of <paramref name="root"/>.</summary>
    public static string? UnknownArgument(IEnumerable<string> arguments, Type root, params string[] openSections)
    {
        var all = arguments.ToArray();
        IConfiguration given;
        try
        {
            given = new ConfigurationBuilder().AddCommandLine(all).Build();
        }
        catch (FormatException failure)
        {
            return failure.Message;
        }
        // An argument without a leading -- or / and without = is no setting at all.
        if (FirstBare(all) is { } bare)
            return $"\"{bare}\" is no setting: give each as --NAME VALUE.";
        if (CommandLine.NameWithoutValue(all) is { } noValue)
            return noValue;
        foreach (var (key, _) in given.AsEnumerable(makePathsRelative: true))
        {
            var path = key.Split(ConfigurationPath.KeyDelimiter);
            if (openSections.Contains(path[0], StringComparer.OrdinalIgnoreCase))
                continue;
            if (!Names(root, path))
                return $"There is no setting --{key}; --help lists them.";
        }
        return null;
    }

    /// <summary>The host of an address as the IP address that it stands for: the first found, IPv4 before IPv6.</summary>
    /// <exception cref="SettingsException">The name is not found.</exception>
    public static IPAddress Resolve(string setting, string host)
    {
        if (IPAddress.TryParse(host.Trim('[', ']'), out var address))
            return address;
        try
        {
            var found = Dns.GetHostAddresses(host);
            return found.OrderBy(candidate => candidate.AddressFamily != AddressFamily.InterNetwork).FirstOrDefault()
                ?? throw new SettingsException($"{setting} \"{host}\" is a host name that has no address.");
        }
        catch (Exception failure) when (failure is SocketException or ArgumentException)
        {
            throw new SettingsException($"{setting} \"{host}\" is a host name that is not found.");
        }
    }

    /// <summary>Each limit that is not a count of at least one, or of none for the free tries.</summary>
    public static IEnumerable<string> LimitsProblems(string setting, RateLimits limits) =>
        Limits()
            .Select(limit =>
                (limit.Name, Value: (int)limit.GetValue(limits)!, Least: limit.Name.StartsWith("Free") ? 0 : 1)
            )
            .Where(limit => limit.Value < limit.Least)
            .Select(limit => $"{setting}:{limit.Name} is {limit.Value}; it must be {limit.Least} or more.");

    /// <summary>The names of the limits, as --help lists them.</summary>
    public static string LimitNames(string setting) =>
        string.Join(", ", Limits().Select(limit => $"{setting}:{limit.Name}"));

    /// <summary>The limits as --help shows them.</summary>
    public static string Describe(RateLimits limits) =>
        string.Join(", ", Limits().Select(limit => $"{limit.Name}={limit.GetValue(limits)}"));

    static IEnumerable<PropertyInfo> Limits() =>
        typeof(RateLimits).GetProperties().Where(limit => limit.CanWrite && limit.PropertyType == typeof(int));

    /// <summary>The problem with a folder that the program would make or use; none if it may.</summary>
    public static string? FolderProblem(string setting, string? folder)
    {
        if (string.IsNullOrWhiteSpace(folder))
            return $"{setting} is empty; give a folder.";
        if (folder.Contains('\0'))
            return $"{setting} is not a path.";
        return File.Exists(folder) ? $"{setting} \"{folder}\" is a file, not a folder." : null;
    }

    /// <summary>An argument that is neither --NAME, --NAME=VALUE nor NAME=VALUE, nor the value after a --NAME.</summary>
    static string? FirstBare(string[] arguments)
    {
        for (int at = 0; at < arguments.Length; at++)
        {
            string argument = arguments[at];
            bool isName = CommandLine.IsName(argument);
            if (isName && !argument.Contains('='))
                at++;
            else if (!isName && !argument.Contains('='))
                return argument;
        }
        return null;
    }

    /// <summary>The sentence for a settings file that is not JSON: where it stops being so, and why.</summary>
    public static string FileProblem(string file, InvalidDataException failure)
    {
        for (Exception? cause = failure; cause is not null; cause = cause.InnerException)
            if (cause is System.Text.Json.JsonException { LineNumber: { } line, BytePositionInLine: { } position })
                return $"{file} cannot be read: line {line + 1}, position {position + 1}: {Reason(cause.Message)}";
        return $"{file} cannot be read: {(failure.InnerException ?? failure).Message}";

        // The reader's sentence, without its own zero-based place, which the line and position above give.
        static string Reason(string message) => message.Split(" Path: ")[0].Split(" LineNumber: ")[0].TrimEnd('.', ' ');
    }

    /// <summary>Whether the path names a property, an entry of a dictionary or an item of a list, of the type.</summary>
    static bool Names(Type type, string[] path)
    {
        foreach (string part in path)
        {
            if (Entry(type, typeof(IDictionary<,>)) is { } dictionary)
                type = dictionary.GetGenericArguments()[1];
            else if (type != typeof(string) && Entry(type, typeof(IList<>)) is { } list)
                type = int.TryParse(part, out _) ? list.GetGenericArguments()[0] : typeof(void);
            else if (
                type.GetProperty(part, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase) is
                { CanWrite: true } property
            )
                type = property.PropertyType;
            else
                return false;
            if (type == typeof(void))
                return false;
        }
        return true;
    }

    static Type? Entry(Type type, Type generic) =>
        typeof(IEnumerable).IsAssignableFrom(type)
            ? type.GetInterfaces()
                .Append(type)
                .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == generic)
            : null;

    static string KindOf(string typeName)
    {
        var type = Nullable.GetUnderlyingType(Find(typeName) ?? typeof(void)) ?? Find(typeName);
        return type switch
        {
            _ when type == typeof(bool) => "true or false",
            _ when type == typeof(int) || type == typeof(long) => "a whole number",
            _ when type == typeof(double) || type == typeof(float) => "a number",
            _ when type == typeof(Uri) => "an address",
            { IsEnum: true } => $"one of {string.Join(", ", Enum.GetNames(type))}",
            _ => $"a value of the kind {typeName}",
        };
    }

    static Type? Find(string typeName) =>
        Type.GetType(typeName)
        ?? AppDomain
            .CurrentDomain.GetAssemblies()
            .Select(assembly => assembly.GetType(typeName))
            .FirstOrDefault(type => type != null);

    [GeneratedRegex(
        "value '.*' at '(?<path>[^']+)' to type '(?<type>[^']+)'|at '(?<path>[^']+)' to type '(?<type>[^']+)'"
    )]
    private static partial Regex WrongKind();
}
