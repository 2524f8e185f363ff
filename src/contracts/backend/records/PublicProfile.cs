/*
 * Plain data whose texts and lists start empty, not null; LastLogin has no initialiser, so an
 * unset one is DateTime.MinValue.
 */
namespace Veltrana.Contracts;

/// <summary>What any player may see of another.</summary>
public sealed class PublicProfile
{
    public string PlayerId { get; set; } = "";
    public string DisplayName { get; set; } = "";
    public string AvatarUrl { get; set; } = "";
    public DateTime LastLogin { get; set; }
    public List<string> Tags { get; set; } = [];
    public List<PlayerStatistic> Statistics { get; set; } = [];
}
