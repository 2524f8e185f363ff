namespace Veltrana.Contracts;

/// <summary>An account of a social provider.</summary>
public sealed record SocialProfile(string Id, string FullName)
{
    public string PictureUrl => $"{ServerPaths.Alias}{ServerPaths.Pictures}/{Id}.png";
}
