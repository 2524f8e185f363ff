namespace Veltrana.Engine;

/// <summary>Uniforms by name, and the keywords that a shader is compiled with.</summary>
public class ShaderValues
{
    readonly Dictionary<string, Vector4> vectors = [];
    readonly Dictionary<string, Vector4[]> arrays = [];
    readonly Dictionary<string, Texture> textures = [];
    readonly SortedSet<string> keywords = new(StringComparer.Ordinal);

    /// <summary>The keywords that are on, in order, separated by blanks.</summary>
    public string Keywords { get; private set; } = "";

    public void Set(string name, float value) => vectors[name] = new(value, 0, 0, 0);

    public void Set(string name, Vector2 value) => vectors[name] = new(value, 0, 0);

    public void Set(string name, Vector3 value) => vectors[name] = new(value, 0);

    public void Set(string name, Vector4 value) => vectors[name] = value;

    public void Set(string name, Color value) => vectors[name] = value.Vector;

    public void Set(string name, Vector4[] values) => arrays[name] = values;

    public void Set(string name, Texture? texture)
    {
        if (texture is null)
            textures.Remove(name);
        else
            textures[name] = texture;
    }

    public void SetKeyword(string keyword, bool on = true)
    {
        if (on ? keywords.Add(keyword) : keywords.Remove(keyword))
            Keywords = string.Join(' ', keywords);
    }

    public bool HasKeyword(string keyword) => keywords.Contains(keyword);

    public bool TryGetVector(string name, out Vector4 value) => vectors.TryGetValue(name, out value);

    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);

    public float GetFloat(string name) => GetVector(name).X;

    public Vector4[]? GetArray(string name) => arrays.GetValueOrDefault(name);

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public Color GetColor(string name) => Color.From(GetVector(name));

    protected void CopyValuesFrom(ShaderValues other)
    {
        foreach (var (name, value) in other.vectors)
            vectors[name] = value;
        foreach (var (name, values) in other.arrays)
            arrays[name] = [.. values];
        foreach (var (name, texture) in other.textures)
            textures[name] = texture;
        foreach (var keyword in other.keywords)
            SetKeyword(keyword);
    }
}
