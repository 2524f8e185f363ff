using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Veltrana.Tools;

/// <summary>
/// Ends a command at SIGTERM or SIGINT. The game's own server and its room engine keep the signals from the runtime, so
/// without this a career would play on. The driver stops at its next frame, the processes that the command started are
/// asked to stop as well, and whatever is still running after a grace period ends with the process.
/// </summary>
static partial class Termination
{
    /// <summary>Long enough for a driven game and the servers that a command started to close their folders.</summary>
    static readonly TimeSpan Grace = TimeSpan.FromSeconds(10);

    static readonly List<Process> children = [];
    static int signal;

    /// <summary>The exit code of a process ended by the signal, as a shell reports it; 0 while none came.</summary>
    public static int ExitCode => signal == 0 ? 0 : 128 + signal;

    public static bool IsRequested => signal != 0;

    /// <returns>Gives the signals back to the runtime.</returns>
    public static IDisposable Listen() =>
        new Registrations(
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => Request(context, SigTerm)),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, context => Request(context, SigInt))
        );

    /// <summary>Ends the command at the next frame once a termination request has come.</summary>
    /// <exception cref="TerminatedException">It has.</exception>
    public static void ThrowIfRequested()
    {
        if (IsRequested)
            throw new TerminatedException();
    }

    /// <summary>A process that this one started, which is asked to stop with it.</summary>
    public static Process Own(Process process)
    {
        lock (children)
            children.Add(process);
        if (IsRequested)
            Pass(process);
        return process;
    }

    const int SigInt = 2,
        SigTerm = 15;

    static void Request(PosixSignalContext context, int number)
    {
        context.Cancel = true;
        if (Interlocked.CompareExchange(ref signal, number, 0) != 0)
            return;
        Console.Error.WriteLine($"Stopping at {context.Signal}.");
        lock (children)
            children.ForEach(Pass);
        new Thread(() =>
        {
            Thread.Sleep(Grace);
            lock (children)
                children.ForEach(EndNow);
            Environment.Exit(ExitCode);
        })
        {
            IsBackground = true,
        }.Start();
    }

    static void Pass(Process child)
    {
        try
        {
            if (child.HasExited)
                return;
            if (OperatingSystem.IsWindows() || Kill(child.Id, SigTerm) != 0)
                child.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException) { }
    }

    static void EndNow(Process child)
    {
        try
        {
            if (!child.HasExited)
                child.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException) { }
    }

    sealed class Registrations(params PosixSignalRegistration[] each) : IDisposable
    {
        public void Dispose() => Array.ForEach(each, registration => registration.Dispose());
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Kill(int process, int signal);
}

/// <summary>A termination request ended the command.</summary>
public sealed class TerminatedException() : Exception("Stopped by a termination request.");
