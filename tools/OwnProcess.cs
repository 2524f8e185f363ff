using System.Diagnostics;

namespace Veltrana.Tools;

/// <summary>Runs another command of this program in a fresh process.</summary>
static class OwnProcess
{
    public static bool Run(string[] arguments)
    {
        using var process = Process.Start(Environment.ProcessPath!, arguments);
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
