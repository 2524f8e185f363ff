using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Veltrana.Tests;

/// <summary>
/// A virtual X server of the tests' own, so that their windows never open on anybody's desktop. Linked into each test
/// project that opens windows.
/// </summary>
sealed partial class XServer : IDisposable
{
    public const string Missing = "Needs Xvfb, or a display.";

    readonly Process process;

    XServer(Process process, string name) => (this.process, Name) = (process, name);

    /// <summary>The display's name, as in ":12".</summary>
    public string Name { get; }

    /// <summary>Starts one where Xvfb is installed; null where it is not.</summary>
    public static XServer? Start(int width = 2000, int height = 2200)
    {
        if (!OperatingSystem.IsLinux() || !IsInstalled("Xvfb"))
            return null;
        // The server picks a free display number itself and writes it once it takes connections.
        var process = Process.Start(
            new ProcessStartInfo("Xvfb", $"-displayfd 1 -noreset -nolisten tcp -screen 0 {width}x{height}x24")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return new XServer(process, ":" + process.StandardOutput.ReadLine());
    }

    public static bool IsInstalled(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(':')
            .Any(folder => File.Exists(Path.Combine(folder, program)));

    /// <summary>
    /// Makes this the display of the test process itself: the window library reads the process's own environment,
    /// which .NET only copies.
    /// </summary>
    public void UseHere()
    {
        Environment.SetEnvironmentVariable("DISPLAY", Name);
        setenv("DISPLAY", Name, overwrite: 1);
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    [LibraryImport("libc.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string variable, string value, int overwrite);
}
