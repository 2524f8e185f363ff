/*
 * Plain data whose texts and map start empty, not null; Json writes the keys of Linked as provider
 * names, such as "Google".
 */
namespace Veltrana.Contracts;

/// <summary>The signed-in player's own account.</summary>
public sealed class AccountRecord
{
    public string PlayerId { get; set; } = "";
    public string DisplayName { get; set; } = "";
    public string AvatarUrl { get; set; } = "";
    public string Language { get; set; } = "";
    public Dictionary<SocialProvider, SocialProfile> Linked { get; set; } = [];
}
