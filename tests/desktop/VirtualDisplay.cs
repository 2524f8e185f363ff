/*
 * Gives the desktop tests a private X server to open windows on, start programs on and send mouse
 * input to. Without the tools no server is started, and OpenWindow and Start skip the calling
 * test.
 */
using System.Diagnostics;
using Veltrana.Tests;

namespace Veltrana.Desktop.Tests;

/// <summary>An X server of the tests' own, so that they never move anybody else's mouse.</summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly XServer? server = XServer.IsInstalled("xdotool") ? XServer.Start(1000, 1000) : null;

    public VirtualDisplay() => server?.UseHere();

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
            Environment = { ["DISPLAY"] = server.Name },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Applied after DISPLAY is set, so a caller's value wins over it.
        foreach (var (variable, value) in environment)
            start.Environment[variable] = value;
        return Process.Start(start)!;
    }

    /// <summary>
    /// Has no skip of its own, so call it after OpenWindow or Start has shown that the server
    /// exists. It returns once xdotool has ended, sleeps in its arguments included.
    /// </summary>
    public void Xdotool(string arguments)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("xdotool", arguments) { Environment = { ["DISPLAY"] = server!.Name } }
        )!;
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }

    public void Dispose() => server?.Dispose();
}
