using System.Globalization;

namespace Veltrana.Game.Menu;

/// <summary>One side of a duel: picture, name and trophies.</summary>
sealed partial class DuelistCard : View
{
    const float CardWidth = 440;

    public AvatarFrame Frame { get; private set; } = null!;

    /// <summary>The count is written plain, its icon right after it.</summary>
    public void Show(string playerName, int trophyCount) =>
        (name.Text, trophies.Text) = (
            playerName,
            trophyCount.ToString(CultureInfo.InvariantCulture) + UIUtils.GetTMProTrophyIcon()
        );

    public void Clear() => (name.Text, trophies.Text, Frame.IsVip) = ("", "", false);
}
