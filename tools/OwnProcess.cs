using System.Diagnostics;

namespace Veltrana.Tools;

/// <summary>Runs another command of this program in a fresh process.</summary>
static class OwnProcess
{
    public static bool Run(string[] arguments)
    {
        // Once a termination request has come, the rest of the work is not begun.
        if (Termination.IsRequested)
            return false;
        using var process = Start(arguments);
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    public static Process Start(string[] arguments) =>
        Termination.Own(Process.Start(Environment.ProcessPath!, [.. ThroughHost(), .. arguments]));

    /// <summary>Started as "dotnet Veltrana.Tools.dll", the program is named again to the host.</summary>
    static string[] ThroughHost() =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
            ? [typeof(OwnProcess).Assembly.Location]
            : [];
}
