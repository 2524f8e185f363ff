namespace Veltrana.Contracts;

/// <summary>What a replay may be called. Names come from other players, and end up in paths.</summary>
public static class ReplayNames
{
    const int MaxLength = 120;

    public static bool IsBare(string name) =>
        name.Length <= MaxLength
        && name.EndsWith(".sav", StringComparison.Ordinal)
        && name[0] != '.'
        && !name.Contains("..")
        && name.All(letter => char.IsLetterOrDigit(letter) || letter is '_' or '-' or '.' or ' ');
}
