namespace Veltrana.Contracts;

/// <summary>Reads the backend's texts as enum members: by exact name only, never by number or in another case.</summary>
public static class EnumNames
{
    public static bool TryParse<T>(string? name, out T value)
        where T : struct, Enum
    {
        var isMember = name != null && Enum.IsDefined(typeof(T), name);
        value = isMember ? Enum.Parse<T>(name!) : default;
        return isMember;
    }

    public static T ParseOrDefault<T>(string? name)
        where T : struct, Enum => TryParse(name, out T value) ? value : default;
}
