/*
 * Runs each method marked as a content check and gathers their lines, which the command prints
 * before it returns 1 if there were any, else 0.
 */
using System.Reflection;

namespace Veltrana.Tools;

/// <summary>Checks that everything that the game and its content refer to exists.</summary>
public static class ContentCommand
{
    public static List<string> FindFaults() =>
        [.. MarkedMethods.With<ContentCheckAttribute>().SelectMany(check => FaultsOf(check.Method))];

    [Command("content", "checks the texts, sprites, sounds, catalog and levels")]
    static int Run()
    {
        var faults = FindFaults();
        faults.ForEach(Console.WriteLine);
        Console.WriteLine($"{faults.Count} faults");
        return faults.Count == 0 ? 0 : 1;
    }

    static List<string> FaultsOf(MethodInfo check)
    {
        try
        {
            // Iterator methods do their work only when enumerated, so the list is filled inside
            // the try. A check that throws gives one line in place of those it had yielded.
            return [.. check.CreateDelegate<Func<IEnumerable<string>>>()().Select(fault => $"{check.Name}: {fault}")];
        }
        catch (Exception error)
        {
            return [$"{check.Name}: {error.GetBaseException().Message}"];
        }
    }
}
