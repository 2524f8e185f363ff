/*
 * Binds the renderer's OpenGL entry points at run time as typed function pointers. The static
 * initialisers run from top to bottom: the system's OpenGL library is loaded, Find resolves each
 * pointer from it, and last IsSoftware makes a real call through GetString. That call needs a
 * current context on the calling thread, which is why the first use of a static field has to wait
 * for the window. The constants are compiled into the code that uses them and start none of this.
 * Create, Delete and Switch shorten the commonest patterns over the raw pointers.
 */
using System.Runtime.InteropServices;

namespace Veltrana.Desktop;

/// <summary>
/// The OpenGL 3.3 calls of the 3D renderer. Raylib's own layer has no 32-bit indices, clip distances, depth bias or
/// multisampled targets. Usable once the window is open.
/// </summary>
static unsafe class Gl
{
    /// <summary>
    /// The values of these constants are fixed by the OpenGL headers. The pointers below take them
    /// as plain int, so the compiler does not notice one passed in the wrong place; the driver only
    /// records an error and ignores the call.
    /// </summary>
    public const int Triangles = 4;
    public const int SrcAlpha = 0x302;
    public const int OneMinusSrcAlpha = 0x303;
    public const int DstColor = 0x306;
    public const int Front = 0x404;
    public const int Back = 0x405;
    public const int Clockwise = 0x900;
    public const int CounterClockwise = 0x901;
    public const int LessOrEqual = 0x203;
    public const int FaceCulling = 0xB44;
    public const int DepthTest = 0xB71;
    public const int Blending = 0xBE2;
    public const int ScissorTest = 0xC11;
    public const int PolygonOffsetFill = 0x8037;
    /// <summary>
    /// The first of a run: plane n is enabled as ClipDistance0 + n, and the vertex shader must then
    /// write gl_ClipDistance[n].
    /// </summary>
    public const int ClipDistance0 = 0x3000;
    public const int ColorBit = 0x4000;
    public const int DepthBit = 0x100;
    public const int RendererName = 0x1F01;
    public const int UnsignedByte = 0x1401;
    public const int UnsignedInt = 0x1405;
    public const int Float = 0x1406;
    public const int HalfFloat = 0x140B;
    public const int Texture2D = 0xDE1;
    /// <summary>
    /// The first of a run: ActiveTexture takes Texture0 + n, while a sampler uniform takes the bare
    /// n. Unit 2 is 0x84C2 for the one and 2 for the other.
    /// </summary>
    public const int Texture0 = 0x84C0;
    public const int Rgba = 0x1908;
    public const int Red = 0x1903;
    public const int Red8 = 0x8229;
    /// <summary>
    /// A Red8 texture samples as red with green and blue at 0. Setting this and SwizzleBlue to Red
    /// through TexParameteri makes it sample as grey.
    /// </summary>
    public const int SwizzleGreen = 0x8E43;
    public const int SwizzleBlue = 0x8E44;
    public const int UnpackAlignment = 0xCF5;
    public const int PackAlignment = 0xD05;
    public const int TextureBinding2D = 0x8069;
    public const int Rgba8 = 0x8058;
    public const int Rgba16F = 0x881A;
    public const int Depth24 = 0x81A6;
    public const int MagFilter = 0x2800;
    public const int MinFilter = 0x2801;
    public const int WrapS = 0x2802;
    public const int WrapT = 0x2803;
    public const int BaseLevel = 0x813C;
    public const int Nearest = 0x2600;
    public const int Linear = 0x2601;

    /// <summary>
    /// Valid for MinFilter only, since magnifying never reads smaller levels. The texture needs
    /// those levels filled, as GenerateMipmap does, or it counts as incomplete and does not sample
    /// as expected.
    /// </summary>
    public const int LinearMipmapLinear = 0x2703;
    public const int Repeat = 0x2901;
    public const int ClampToEdge = 0x812F;
    public const int ArrayBuffer = 0x8892;
    public const int ElementBuffer = 0x8893;
    public const int StreamDraw = 0x88E0;
    public const int StaticDraw = 0x88E4;
    /// <summary>
    /// Binding to this sets both the read and the draw target; ReadFramebuffer and DrawFramebuffer
    /// set one each, which a blit between two framebuffers needs.
    /// </summary>
    public const int Framebuffer = 0x8D40;
    public const int ReadFramebuffer = 0x8CA8;
    public const int DrawFramebuffer = 0x8CA9;
    public const int Renderbuffer = 0x8D41;
    public const int ColorAttachment = 0x8CE0;
    public const int DepthAttachment = 0x8D00;
    public const int FragmentStage = 0x8B30;
    public const int VertexStage = 0x8B31;
    public const int CompileStatus = 0x8B81;
    public const int LinkStatus = 0x8B82;
    public const int ActiveUniforms = 0x8B86;
    public const int Vec2 = 0x8B50;
    public const int Vec3 = 0x8B51;
    public const int Vec4 = 0x8B52;
    public const int Mat4 = 0x8B5C;
    public const int Sampler2D = 0x8B5E;

    /// <summary>
    /// Must stay above the pointers: static fields are initialised in the order they are written,
    /// and Find needs this handle. Load throws when the library is missing, and the first use of
    /// the class then fails with a TypeInitializationException.
    /// </summary>
    static readonly nint library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1"
    );

    /// <summary>
    /// Sets the row alignment of pixel transfers, 4 bytes unless changed. A Red image 5 pixels wide
    /// has rows of 5 bytes, but OpenGL steps 8 bytes from row to row until UnpackAlignment is set
    /// to 1. The setting stays for later uploads, whoever makes them.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, void> PixelStorei = (delegate* unmanaged<int, int, void>)Find(
        "glPixelStorei"
    );
    public static readonly delegate* unmanaged<int, void> Enable = (delegate* unmanaged<int, void>)Find("glEnable");
    public static readonly delegate* unmanaged<int, void> Disable = (delegate* unmanaged<int, void>)Find("glDisable");
    public static readonly delegate* unmanaged<int, int, int, int, void> Viewport = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        void>)Find("glViewport");
    public static readonly delegate* unmanaged<int, int, int, int, void> Scissor = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        void>)Find("glScissor");
    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor = (delegate* unmanaged<
        float,
        float,
        float,
        float,
        void>)Find("glClearColor");
    /// <summary>
    /// Obeys the scissor rectangle and the depth mask: with DepthMask at 0, clearing DepthBit
    /// leaves the depth as it was.
    /// </summary>
    public static readonly delegate* unmanaged<int, void> Clear = (delegate* unmanaged<int, void>)Find("glClear");
    public static readonly delegate* unmanaged<byte, void> DepthMask = (delegate* unmanaged<byte, void>)Find(
        "glDepthMask"
    );
    public static readonly delegate* unmanaged<int, void> DepthFunc = (delegate* unmanaged<int, void>)Find(
        "glDepthFunc"
    );
    public static readonly delegate* unmanaged<int, void> CullFace = (delegate* unmanaged<int, void>)Find("glCullFace");
    public static readonly delegate* unmanaged<int, void> FrontFace = (delegate* unmanaged<int, void>)Find(
        "glFrontFace"
    );
    /// <summary>
    /// Has an effect on filled triangles only while PolygonOffsetFill is enabled. The first value
    /// scales with the triangle's slope, the second is a constant step of depth.
    /// </summary>
    public static readonly delegate* unmanaged<float, float, void> PolygonOffset = (delegate* unmanaged<
        float,
        float,
        void>)Find("glPolygonOffset");
    public static readonly delegate* unmanaged<int, int, int, int, void> BlendFuncSeparate = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        void>)Find("glBlendFuncSeparate");
    /// <summary>
    /// The text belongs to the driver and must not be freed. Without a current context the result
    /// is null.
    /// </summary>
    public static readonly delegate* unmanaged<int, byte*> GetString = (delegate* unmanaged<int, byte*>)Find(
        "glGetString"
    );
    public static readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, int, int, void*, void>)Find("glReadPixels");
    public static readonly delegate* unmanaged<int, uint*, void> GenTextures = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenTextures");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteTextures = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glDeleteTextures");
    public static readonly delegate* unmanaged<int, void> ActiveTexture = (delegate* unmanaged<int, void>)Find(
        "glActiveTexture"
    );
    public static readonly delegate* unmanaged<int, uint, void> BindTexture = (delegate* unmanaged<
        int,
        uint,
        void>)Find("glBindTexture");
    /// <summary>
    /// The arguments are target, level, internal format, width, height, border (0), format, type
    /// and pixels. Null pixels reserve the storage without filling it, as for a render target.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find("glTexImage2D");
    /// <summary>
    /// Writes the whole level with no limit on size, so the caller must provide the room: a 4 by 4
    /// level read as Rgba and UnsignedByte takes 64 bytes.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, void*, void> GetTexImage = (delegate* unmanaged<
        int,
        int,
        int,
        int,
        void*,
        void>)Find("glGetTexImage");
    /// <summary>
    /// Asked for TextureBinding2D, it gives the texture bound to the active unit, so that a caller
    /// can bind it again afterwards.
    /// </summary>
    public static readonly delegate* unmanaged<int, int*, void> GetIntegerv = (delegate* unmanaged<
        int,
        int*,
        void>)Find("glGetIntegerv");
    public static readonly delegate* unmanaged<int, int, int, void> TexParameteri = (delegate* unmanaged<
        int,
        int,
        int,
        void>)Find("glTexParameteri");
    public static readonly delegate* unmanaged<int, void> GenerateMipmap = (delegate* unmanaged<int, void>)Find(
        "glGenerateMipmap"
    );
    public static readonly delegate* unmanaged<int, uint*, void> GenBuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenBuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteBuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glDeleteBuffers");
    public static readonly delegate* unmanaged<int, uint, void> BindBuffer = (delegate* unmanaged<int, uint, void>)Find(
        "glBindBuffer"
    );
    /// <summary>
    /// The size is in bytes, not elements: 100 indices of UnsignedInt are 400. A call replaces the
    /// whole store of the bound buffer.
    /// </summary>
    public static readonly delegate* unmanaged<int, nint, void*, int, void> BufferData = (delegate* unmanaged<
        int,
        nint,
        void*,
        int,
        void>)Find("glBufferData");
    public static readonly delegate* unmanaged<int, uint*, void> GenVertexArrays = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenVertexArrays");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteVertexArrays = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glDeleteVertexArrays");
    /// <summary>
    /// A vertex array remembers the attribute layout and the bound ElementBuffer, but not the
    /// ArrayBuffer binding. Binding another ElementBuffer while it is bound therefore changes what
    /// it draws with.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> BindVertexArray = (delegate* unmanaged<uint, void>)Find(
        "glBindVertexArray"
    );
    public static readonly delegate* unmanaged<int, void> EnableVertexAttribArray = (delegate* unmanaged<
        int,
        void>)Find("glEnableVertexAttribArray");
    /// <summary>
    /// Takes index, component count, type, normalise flag, stride and offset. The last is a byte
    /// offset into the buffer bound to ArrayBuffer at the time of the call, so that buffer must be
    /// bound first. A stride of 0 means tightly packed.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, byte, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<int, int, int, byte, int, nint, void>)Find("glVertexAttribPointer");
    /// <summary>
    /// Sets the value that an attribute has for every vertex while its array is not enabled.
    /// </summary>
    public static readonly delegate* unmanaged<int, float, float, float, float, void> VertexAttrib4f =
        (delegate* unmanaged<int, float, float, float, float, void>)Find("glVertexAttrib4f");
    public static readonly delegate* unmanaged<int, int, int, void> DrawArrays = (delegate* unmanaged<
        int,
        int,
        int,
        void>)Find("glDrawArrays");
    /// <summary>
    /// The last argument is a byte offset into the bound ElementBuffer, not an index: with
    /// UnsignedInt, drawing from index 6 on means passing 24.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, nint, void> DrawElements = (delegate* unmanaged<
        int,
        int,
        int,
        nint,
        void>)Find("glDrawElements");
    public static readonly delegate* unmanaged<int, uint*, void> GenFramebuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenFramebuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glDeleteFramebuffers");
    public static readonly delegate* unmanaged<int, uint, void> BindFramebuffer = (delegate* unmanaged<
        int,
        uint,
        void>)Find("glBindFramebuffer");
    public static readonly delegate* unmanaged<int, int, int, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<int, int, int, uint, int, void>)Find("glFramebufferTexture2D");
    public static readonly delegate* unmanaged<int, int, int, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<int, int, int, uint, void>)Find("glFramebufferRenderbuffer");
    /// <summary>
    /// Takes the corners of the source and then of the destination, the mask and the filter.
    /// Resolving a multisampled source needs both rectangles the same size, and a mask with
    /// DepthBit needs Nearest.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find("glBlitFramebuffer");
    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenRenderbuffers");
    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glDeleteRenderbuffers");
    public static readonly delegate* unmanaged<int, uint, void> BindRenderbuffer = (delegate* unmanaged<
        int,
        uint,
        void>)Find("glBindRenderbuffer");
    public static readonly delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<int, int, int, int, int, void>)Find("glRenderbufferStorageMultisample");
    public static readonly delegate* unmanaged<int, uint> CreateShader = (delegate* unmanaged<int, uint>)Find(
        "glCreateShader"
    );
    /// <summary>
    /// Takes the shader, the number of strings, the strings and their lengths. With null lengths
    /// each string must end in a zero byte.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource = (delegate* unmanaged<
        uint,
        int,
        byte**,
        int*,
        void>)Find("glShaderSource");
    /// <summary>
    /// Gives no result of its own: a failure shows only when GetShaderiv reads 0 for CompileStatus,
    /// and GetShaderInfoLog then has the reason. LinkProgram works the same way with GetProgramiv
    /// and LinkStatus.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> CompileShader = (delegate* unmanaged<uint, void>)Find(
        "glCompileShader"
    );
    public static readonly delegate* unmanaged<uint, int, int*, void> GetShaderiv = (delegate* unmanaged<
        uint,
        int,
        int*,
        void>)Find("glGetShaderiv");
    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetShaderInfoLog = (delegate* unmanaged<
        uint,
        int,
        int*,
        byte*,
        void>)Find("glGetShaderInfoLog");
    public static readonly delegate* unmanaged<uint, void> DeleteShader = (delegate* unmanaged<uint, void>)Find(
        "glDeleteShader"
    );
    public static readonly delegate* unmanaged<uint> CreateProgram = (delegate* unmanaged<uint>)Find("glCreateProgram");
    public static readonly delegate* unmanaged<uint, uint, void> AttachShader = (delegate* unmanaged<
        uint,
        uint,
        void>)Find("glAttachShader");
    public static readonly delegate* unmanaged<uint, void> LinkProgram = (delegate* unmanaged<uint, void>)Find(
        "glLinkProgram"
    );
    public static readonly delegate* unmanaged<uint, int, int*, void> GetProgramiv = (delegate* unmanaged<
        uint,
        int,
        int*,
        void>)Find("glGetProgramiv");
    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetProgramInfoLog = (delegate* unmanaged<
        uint,
        int,
        int*,
        byte*,
        void>)Find("glGetProgramInfoLog");
    /// <summary>
    /// The index runs from 0 to one below the ActiveUniforms count and is not the location, which
    /// GetUniformLocation gives by name. An array is listed once, with "[0]" after its name.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, int, int*, int*, int*, byte*, void> GetActiveUniform =
        (delegate* unmanaged<uint, int, int, int*, int*, int*, byte*, void>)Find("glGetActiveUniform");
    public static readonly delegate* unmanaged<uint, byte*, int> GetUniformLocation = (delegate* unmanaged<
        uint,
        byte*,
        int>)Find("glGetUniformLocation");
    public static readonly delegate* unmanaged<uint, void> UseProgram = (delegate* unmanaged<uint, void>)Find(
        "glUseProgram"
    );
    /// <summary>
    /// Like the other uniform calls, it writes to the program last passed to UseProgram. A location
    /// of -1, which GetUniformLocation returns for an unknown name, is silently ignored.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, void> Uniform1i = (delegate* unmanaged<int, int, void>)Find(
        "glUniform1i"
    );
    /// <summary>
    /// In this and the other vector calls the count is of uniform elements, not floats: a count of
    /// 2 reads 2 floats here and 6 in Uniform3fv.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, void*, void> Uniform1fv = (delegate* unmanaged<
        int,
        int,
        void*,
        void>)Find("glUniform1fv");
    public static readonly delegate* unmanaged<int, int, void*, void> Uniform2fv = (delegate* unmanaged<
        int,
        int,
        void*,
        void>)Find("glUniform2fv");
    public static readonly delegate* unmanaged<int, int, void*, void> Uniform3fv = (delegate* unmanaged<
        int,
        int,
        void*,
        void>)Find("glUniform3fv");
    public static readonly delegate* unmanaged<int, int, void*, void> Uniform4fv = (delegate* unmanaged<
        int,
        int,
        void*,
        void>)Find("glUniform4fv");
    /// <summary>
    /// The byte is the transpose flag. At 0 the 16 floats are read column by column, so a
    /// translation lies in floats 12 to 14, counted from 0.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, byte, void*, void> UniformMatrix4fv = (delegate* unmanaged<
        int,
        int,
        byte,
        void*,
        void>)Find("glUniformMatrix4fv");

    /// <summary>Whether the processor does the drawing.</summary>
    public static bool IsSoftware { get; } =
        Marshal.PtrToStringUTF8((nint)GetString(RendererName)) is { } name
        && new[] { "llvmpipe", "softpipe", "software", "swiftshader" }.Any(driver =>
            name.Contains(driver, StringComparison.OrdinalIgnoreCase)
        );

    /// <summary>
    /// Works with any pointer of the Gen family, as in Create(GenBuffers). The id is a local on the
    /// stack, so its address needs no pinning. Shaders and programs do not fit, as their calls
    /// return the id directly.
    /// </summary>
    public static uint Create(delegate* unmanaged<int, uint*, void> generate)
    {
        uint id;
        generate(1, &id);
        return id;
    }

    /// <summary>
    /// Must be given the Delete pointer of the same kind as the id, because ids of different kinds
    /// may have equal numbers. OpenGL ignores an id of 0.
    /// </summary>
    public static void Delete(delegate* unmanaged<int, uint*, void> delete, uint id) => delete(1, &id);

    /// <summary>
    /// The capability stays as set until the next call, across draws and for all code that shares
    /// the context.
    /// </summary>
    public static void Switch(int capability, bool on) => (on ? Enable : Disable)(capability);

    /// <summary>
    /// Tries the library's own exports first, because on Windows wglGetProcAddress does not serve
    /// the OpenGL 1.1 functions that opengl32.dll exports. There glViewport comes from the export
    /// and glCreateShader from the lookup below.
    /// </summary>
    static nint Find(string name)
    {
        if (NativeLibrary.TryGetExport(library, name, out var address))
            return address;
        // On Windows this lookup answers only while a context is current, and its addresses belong
        // to that context's driver. GetExport throws if the library has no such lookup function.
        var lookUp = NativeLibrary.GetExport(
            library,
            OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB"
        );
        // The lookup expects a C string, hence the zero byte at the end. The array is pinned so
        // that the garbage collector cannot move it during the call.
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
            return ((delegate* unmanaged<byte*, nint>)lookUp)(text);
    }
}
