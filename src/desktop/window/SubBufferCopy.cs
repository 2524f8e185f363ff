using System.Runtime.InteropServices;

namespace Veltrana.Desktop;

/// <summary>
/// Shows a rectangle of the window's back buffer without swapping it, where the platform's GL offers that: a frame
/// that changed a little then shows only that little, and the back buffer, never swapped, keeps all the rest.
/// </summary>
sealed unsafe partial class SubBufferCopy
{
    const string Extension = "GLX_MESA_copy_sub_buffer";
    readonly delegate* unmanaged<nint, nint, int, int, int, int, void> copy;
    readonly nint display;

    SubBufferCopy(nint display, delegate* unmanaged<nint, nint, int, int, int, int, void> copy)
    {
        this.display = display;
        this.copy = copy;
    }

    /// <summary>The copy for the window whose context is current, or null where its GL has none.</summary>
    public static SubBufferCopy? Find()
    {
        if (!OperatingSystem.IsLinux() || glXGetCurrentDisplay() is not (not 0 and var display))
            return null;
        var extensions = Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, XDefaultScreen(display)));
        if (extensions?.Split(' ').Contains(Extension) != true)
            return null;
        fixed (byte* name = "glXCopySubBufferMESA\0"u8)
        {
            var copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)glXGetProcAddressARB(name);
            return copy is null ? null : new SubBufferCopy(display, copy);
        }
    }

    /// <summary>Shows a rectangle of the back buffer, in pixels from the window's bottom left.</summary>
    public void Show(int x, int y, int width, int height)
    {
        if (width > 0 && height > 0)
            copy(display, glXGetCurrentDrawable(), x, y, width, height);
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDrawable();

    [LibraryImport("libGL.so.1")]
    private static partial nint glXQueryExtensionsString(nint display, int screen);

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetProcAddressARB(byte* name);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);
}
