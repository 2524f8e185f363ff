using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Veltrana.Desktop.Tests;

/// <summary>An X server of the tests' own, so that they never move anybody else's mouse.</summary>
public sealed partial class VirtualDisplay : IDisposable
{
    readonly Process? server;
    readonly string name = "";

    public VirtualDisplay()
    {
        if (!OperatingSystem.IsLinux() || !IsInstalled("Xvfb") || !IsInstalled("xdotool"))
            return;
        server = Process.Start(
            new ProcessStartInfo("Xvfb", "-displayfd 1 -noreset -screen 0 1000x1000x24")
            {
                RedirectStandardOutput = true,
            }
        )!;
        name = ":" + server.StandardOutput.ReadLine();
        setenv("DISPLAY", name, overwrite: 1);
    }

    public DesktopHost OpenWindow(int width, int height)
    {
        Assert.SkipWhen(server is null, "Needs Xvfb and xdotool.");
        FrameLoop.Reset();
        return new DesktopHost(width, height, sound: false);
    }

    /// <summary>Starts a program on this display. The caller reads its output.</summary>
    public Process Start(string program, string[] arguments, params (string Name, string Value)[] environment)
    {
        Assert.SkipWhen(server is null, "Needs Xvfb and xdotool.");
        var start = new ProcessStartInfo(program, arguments)
        {
            Environment = { ["DISPLAY"] = name },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (variable, value) in environment)
            start.Environment[variable] = value;
        return Process.Start(start)!;
    }

    public void Xdotool(string arguments)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("xdotool", arguments) { Environment = { ["DISPLAY"] = name } }
        )!;
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }

    public void Dispose()
    {
        server?.Kill();
        server?.Dispose();
    }

    static bool IsInstalled(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(':')
            .Any(folder => File.Exists(Path.Combine(folder, program)));

    // The window library reads the process's own environment, which .NET only copies.
    [LibraryImport("libc.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string variable, string value, int overwrite);
}
