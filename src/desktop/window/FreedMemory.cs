using System.Runtime.InteropServices;

namespace Veltrana.Desktop;

/// <summary>What the C library does with memory that the game and its drawing libraries have freed.</summary>
public static unsafe class FreedMemory
{
    /// <summary>
    /// A software driver allocates and frees large buffers in every frame. Handing them back each time triples its cost.
    /// Called first in a process that runs the game, before it starts threads of its own (idempotent): the C library
    /// settles how many arenas it may have once a ninth thread has taken one, and a limit set after that has no effect.
    /// </summary>
    public static void Keep()
    {
        const int TrimThreshold = -1,
            TopPadding = -2,
            ArenaMax = -8;
        if (Export("mallopt") is not { } address)
            return;
        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(TrimThreshold, 1 << 30);
        setOption(TopPadding, 64 << 20);
        // An arena for each drawing thread would keep such buffers apart: two draw as fast with less memory.
        setOption(ArenaMax, 2);
    }

    /// <summary>
    /// Hands what was kept back to the system. Kept for good, it would stay with the process at the most that any moment
    /// ever needed, and grow over a long sitting: so it goes back between scenes and when the menu is left alone, where a
    /// frame that takes a little longer is not seen.
    /// </summary>
    public static void Return()
    {
        if (Export("malloc_trim") is { } address)
            ((delegate* unmanaged<nuint, int>)address)(0);
    }

    static nint? Export(string name) =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad("libc.so.6", out var libc)
        && NativeLibrary.TryGetExport(libc, name, out var address)
            ? address
            : null;
}
