using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Veltrana.Tools;

/// <summary>Which cores this process's threads may run on.</summary>
static unsafe partial class Cores
{
    /// <summary>
    /// Keeps every thread of this process, and so every thread that it starts later, off the core given: a load
    /// generator that shares the core of the server that it times slows that server by its own work.
    /// </summary>
    public static void KeepOff(int core)
    {
        if (OperatingSystem.IsWindows())
        {
            using var self = Process.GetCurrentProcess();
            self.ProcessorAffinity &= ~((nint)1 << core);
        }
        else if (OperatingSystem.IsLinux())
        {
            // A thread's mask is its own; one that starts later takes its parent's.
            var mask = stackalloc ulong[MaskWords];
            for (var cpu = 0; cpu < Environment.ProcessorCount; cpu++)
                mask[cpu / 64] |= cpu == core ? 0 : 1UL << (cpu % 64);
            foreach (var thread in Directory.EnumerateDirectories("/proc/self/task"))
                _ = SetAffinity(int.Parse(Path.GetFileName(thread)), MaskWords * sizeof(ulong), mask);
        }
    }

    const int MaskWords = 16;

    [LibraryImport("libc", EntryPoint = "sched_setaffinity")]
    private static partial int SetAffinity(int thread, nuint size, ulong* mask);
}
