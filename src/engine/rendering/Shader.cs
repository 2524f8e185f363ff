using System.Text;

namespace Veltrana.Engine;

/// <summary>A GLSL file of content/shaders: shared declarations, then a "#vertex" and a "#fragment" section.</summary>
public sealed class Shader
{
    const string Include = "#include ";
    bool? movesWithTime;
    static readonly Dictionary<string, Shader> Loaded = [];

    Shader(string name) => Name = name;

    public string Name { get; }

    /// <summary>Whether its own text reads the time, as swaying leaves and lapping water do: it changes every frame.</summary>
    public bool MovesWithTime => movesWithTime ??= Lines(Name).Any(static line => line.Contains("uTime"));

    /// <summary>Values that every shader sees, unless the material has one of the same name.</summary>
    public static ShaderValues Globals { get; } = new();

    public static Shader Lit => Get("lit");
    public static Shader Unlit => Get("unlit");

    public static Shader Get(string name)
    {
        lock (Loaded)
            return Loaded.TryGetValue(name, out var shader) ? shader : Loaded[name] = new Shader(name);
    }

    /// <summary>The whole text of both stages. A file without a vertex section gets the standard one.</summary>
    public (string Vertex, string Fragment) Compose(IEnumerable<string> keywords)
    {
        StringBuilder shared = new(),
            vertex = new(),
            fragment = new();
        var section = shared;
        foreach (var line in Lines("common").Concat(["#shared"]).Concat(Lines(Name)))
        {
            switch (line.Trim())
            {
                case "#shared":
                    section = shared;
                    break;
                case "#vertex":
                    section = vertex;
                    break;
                case "#fragment":
                    section = fragment;
                    break;
                default:
                    section.Append(line).Append('\n');
                    break;
            }
        }
        var head = "#version 330\n" + string.Concat(keywords.Select(keyword => $"#define {keyword}\n"));
        var standardMain = vertex.ToString().Contains("void main")
            ? ""
            : "void main() { emitVertex(worldPosition()); }\n";
        return (
            $"{head}#define varying out\n{shared}{vertex}{standardMain}",
            $"{head}#define varying in\n{shared}{fragment}"
        );
    }

    static IEnumerable<string> Lines(string name) =>
        Resources
            .ReadText($"shaders/{name}.glsl")
            .Split('\n')
            .SelectMany(line => line.StartsWith(Include) ? Lines(line[Include.Length..].Trim().Trim('"')) : [line]);
}
