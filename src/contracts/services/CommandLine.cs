namespace Veltrana.Contracts;

/// <summary>What the programs' command lines have in common: settings given as --NAME VALUE.</summary>
public static class CommandLine
{
    /// <summary>
    /// The sentence for a --NAME that ends the line, where its value should follow: .NET's reader of the command line
    /// drops it, and the default would stand. None when every name has its value.
    /// </summary>
    public static string? NameWithoutValue(IReadOnlyList<string> arguments)
    {
        for (int at = 0; at < arguments.Count; at++)
            if (IsName(arguments[at]) && !arguments[at].Contains('=') && at++ == arguments.Count - 1)
                return $"{arguments[at - 1]} is given no value: give it as {arguments[at - 1]} VALUE.";
        return null;
    }

    /// <summary>Whether the argument is a setting's name, with -- or / before it.</summary>
    public static bool IsName(string argument) => argument.StartsWith('-') || argument.StartsWith('/');
}
