namespace Veltrana.Game.Menu;

/// <summary>One side of a duel: picture, name and trophies.</summary>
sealed partial class DuelistCard : View
{
    const float CardWidth = 440;

    public AvatarFrame Frame { get; private set; } = null!;

    public void Show(string playerName, int trophyCount) =>
        (name.Text, trophies.Text) = (playerName, UIUtils.TrophyCount(trophyCount));

    public void Clear() => (name.Text, trophies.Text, Frame.IsVip) = ("", "", false);
}
