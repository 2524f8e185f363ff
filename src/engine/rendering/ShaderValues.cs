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

    /// <summary>
    /// Counts the changes to the values, so that a picture drawn with them knows when it is out of date. An array set
    /// again counts as changed, even to the same one: it may have been filled in place.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>Counts the changes other than a vector's new value, which <see cref="AddVectorsTo"/> gives instead.</summary>
    internal int LayoutVersion { get; private set; }

    /// <summary>Grows whenever the pixels of a texture in the values change.</summary>
    internal long TexturesVersion
    {
        get
        {
            long sum = 0;
            foreach (var texture in textures.Values)
                sum += texture.Version;
            return sum;
        }
    }

    public void Set(string name, float value) => Set(name, new Vector4(value, 0, 0, 0));

    public void Set(string name, Vector2 value) => Set(name, new Vector4(value, 0, 0));

    public void Set(string name, Vector3 value) => Set(name, new Vector4(value, 0));

    public void Set(string name, Vector4 value)
    {
        var isNew = !vectors.TryGetValue(name, out var old);
        if (!isNew && old.Equals(value))
            return;
        vectors[name] = value;
        Version++;
        if (isNew)
            LayoutVersion++;
    }

    public void Set(string name, Color value) => Set(name, value.Vector);

    public void Set(string name, Vector4[] values)
    {
        arrays[name] = values;
        Changed();
    }

    public void Set(string name, Texture? texture)
    {
        if (GetTexture(name) == texture)
            return;
        if (texture is null)
            textures.Remove(name);
        else
            textures[name] = texture;
        Changed();
    }

    public void SetKeyword(string keyword, bool on = true)
    {
        if (!(on ? keywords.Add(keyword) : keywords.Remove(keyword)))
            return;
        Keywords = string.Join(' ', keywords);
        Changed();
    }

    protected void Changed() => (Version, LayoutVersion) = (Version + 1, LayoutVersion + 1);

    /// <summary>The vectors' values, bit for bit, in an order that only a new name changes.</summary>
    internal void AddVectorsTo(List<int> words)
    {
        foreach (var value in vectors.Values)
            words.AddRange(
                System.Runtime.InteropServices.MemoryMarshal.Cast<Vector4, int>(new ReadOnlySpan<Vector4>(in value))
            );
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
