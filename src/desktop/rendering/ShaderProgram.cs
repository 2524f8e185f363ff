/*
 * Compiles and links a shader for a set of keywords, then asks OpenGL which uniforms are active.
 * Those that change from draw to draw get a location property, which the caller fills through Set;
 * the rest go into a list that Use fills from the material, the pass or the globals. Set works on
 * the program bound at the time, so Use must come before it.
 */
using System.Text;

namespace Veltrana.Desktop;

/// <summary>A shader compiled with one set of keywords, and the uniforms that it really reads.</summary>
sealed unsafe class ShaderProgram
{
    /// <summary>
    /// Bounds uniform names and logs alike; OpenGL cuts off a longer log.
    /// </summary>
    const int TextCapacity = 4096;
    readonly uint id = Gl.CreateProgram();
    readonly List<Uniform> uniforms = [];

    public ShaderProgram(Shader shader, string keywords)
    {
        // Material and global keywords arrive in one string and may repeat, hence Distinct; empty
        // sets leave extra spaces, which the split removes.
        var (vertex, fragment) = shader.Compose(keywords.Split(' ', StringSplitOptions.RemoveEmptyEntries).Distinct());
        Attach(Gl.VertexStage, vertex, shader.Name);
        Attach(Gl.FragmentStage, fragment, shader.Name);
        Gl.LinkProgram(id);
        int linked;
        Gl.GetProgramiv(id, Gl.LinkStatus, &linked);
        if (linked == 0)
            throw new InvalidDataException($"Shader {shader.Name} does not link: {ReadLog(Gl.GetProgramInfoLog, id)}");
        // Must follow a successful link, which is what gives uniforms their locations.
        FindUniforms();
    }

    /// <summary>
    /// OpenGL ignores a value sent to location -1, so callers may set a matrix that this shader
    /// does not read.
    /// </summary>
    public int ViewProjection { get; private set; } = -1;
    public int Model { get; private set; } = -1;
    public int Bones { get; private set; } = -1;
    public int Decal { get; private set; } = -1;
    public int SkyRays { get; private set; } = -1;

    /// <summary>
    /// No transpose is asked for: Matrix4x4 stores rows for row vectors, and GLSL reads the same 16
    /// floats as columns for column vectors.
    /// </summary>
    public static void Set(int location, Matrix4x4 matrix) => Gl.UniformMatrix4fv(location, 1, 0, &matrix);

    public static void Set(int location, ReadOnlySpan<Matrix4x4> matrices)
    {
        fixed (Matrix4x4* first = matrices)
            Gl.UniformMatrix4fv(location, matrices.Length, 0, first);
    }

    /// <summary>Binds the program and gives each uniform the material's value, else the pass's, else the global one.</summary>
    public void Use(Material material, ShaderValues pass, GpuTextures textures)
    {
        Gl.UseProgram(id);
        // Arrays are looked up in the material and the globals only, not in the pass. One found in
        // neither goes out with length 0, which changes nothing in the program. A texture found
        // nowhere is passed as null, for which GpuTextures.Bind takes the white one.
        foreach (var uniform in uniforms)
        {
            var name = uniform.Name;
            if (uniform.Type == Gl.Sampler2D)
            {
                Gl.ActiveTexture(Gl.Texture0 + uniform.TextureUnit);
                textures.Bind(material.GetTexture(name) ?? pass.GetTexture(name) ?? Shader.Globals.GetTexture(name));
            }
            else if (uniform.IsArray)
                uniform.Send(material.GetArray(name) ?? Shader.Globals.GetArray(name) ?? []);
            else
                uniform.Send(
                    material.TryGetVector(name, out var value) || pass.TryGetVector(name, out value)
                        ? value
                        : Shader.Globals.GetVector(name)
                );
        }
    }

    void Attach(int stage, string source, string name)
    {
        var shader = Gl.CreateShader(stage);
        // The length sent is in bytes, not characters, and spares the text a closing zero.
        var bytes = Encoding.UTF8.GetBytes(source);
        int length = bytes.Length,
            compiled;
        fixed (byte* text = bytes)
            Gl.ShaderSource(shader, 1, &text, &length);
        Gl.CompileShader(shader);
        Gl.GetShaderiv(shader, Gl.CompileStatus, &compiled);
        if (compiled == 0)
        {
            // Numbers the lines of the composed source, so that those named in the driver's log
            // can be found.
            var listing = string.Join('\n', source.Split('\n').Select((line, index) => $"{index + 1, 4} {line}"));
            throw new InvalidDataException(
                $"Shader {name} does not compile:\n{listing}\n{ReadLog(Gl.GetShaderInfoLog, shader)}"
            );
        }
        Gl.AttachShader(id, shader);
        // OpenGL only marks an attached shader for deletion, so the program can still link with
        // it.
        Gl.DeleteShader(shader);
    }

    void FindUniforms()
    {
        // Uniform1i below writes to the bound program.
        Gl.UseProgram(id);
        var text = stackalloc byte[TextCapacity];
        int count,
            length,
            size,
            type,
            textureUnits = 0;
        Gl.GetProgramiv(id, Gl.ActiveUniforms, &count);
        for (var i = 0; i < count; i++)
        {
            Gl.GetActiveUniform(id, i, TextCapacity, &length, &size, &type, text);
            // Takes the name as OpenGL wrote it, still ending in zero and with any "[0]".
            var location = Gl.GetUniformLocation(id, text);
            var declared = Encoding.UTF8.GetString(text, length);
            // OpenGL reports an array as, say, "uLights[0]". Materials know it as "uLights", and
            // the difference between the two marks it as an array.
            var name = declared.Replace("[0]", "");
            // Uniforms named here stay out of the list, so Use does not write over what the
            // painter sets.
            switch (name)
            {
                case "uViewProjection":
                    ViewProjection = location;
                    break;
                case "uModel":
                    Model = location;
                    break;
                case "uBones":
                    Bones = location;
                    break;
                case "uDecal":
                    Decal = location;
                    break;
                case "uSkyRays":
                    SkyRays = location;
                    break;
                default:
                    // Samplers get units 0, 1, 2 in the order found, set once, as a program
                    // remembers them. Other uniforms record the next free unit too, but it is not
                    // read for them.
                    uniforms.Add(new Uniform(name, location, type, IsArray: name != declared, textureUnits));
                    if (type == Gl.Sampler2D)
                        Gl.Uniform1i(location, textureUnits++);
                    break;
            }
        }
    }

    /// <summary>
    /// The function pointer lets program and shader logs share this code, as both OpenGL calls take
    /// the same arguments.
    /// </summary>
    static string ReadLog(delegate* unmanaged<uint, int, int*, byte*, void> read, uint id)
    {
        var text = stackalloc byte[TextCapacity];
        int length;
        read(id, TextCapacity, &length, text);
        return Encoding.UTF8.GetString(text, length);
    }

    sealed record Uniform(string Name, int Location, int Type, bool IsArray, int TextureUnit)
    {
        /// <summary>
        /// What the program now holds. A program keeps its uniforms while others are in use, so the
        /// comparison stays valid between uses; it starts at zero, as uniforms do after linking.
        /// </summary>
        Vector4 sent;

        public void Send(Vector4 value)
        {
            if (value == sent)
                return;
            sent = value;
            // OpenGL reads only as many floats as the type has, from the front: a Vec3 takes X, Y
            // and Z, and the default takes X alone.
            var send = Type switch
            {
                Gl.Vec2 => Gl.Uniform2fv,
                Gl.Vec3 => Gl.Uniform3fv,
                Gl.Vec4 => Gl.Uniform4fv,
                _ => Gl.Uniform1fv,
            };
            send(Location, 1, &value);
        }

        /// <summary>
        /// Elements go out as four floats each, so the shader must declare the array as vec4.
        /// Arrays are sent at each use, without comparison.
        /// </summary>
        public void Send(Vector4[] values)
        {
            fixed (Vector4* first = values)
                Gl.Uniform4fv(Location, values.Length, first);
        }
    }
}
