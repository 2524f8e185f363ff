namespace Veltrana.Game.Menu;

/// <summary>One side of a duel: picture, name and trophies.</summary>
sealed class DuelistCard : View
{
    const float CardWidth = 440;

    Label name = null!,
        trophies = null!;

    public AvatarFrame Frame { get; private set; } = null!;

    public void Show(string playerName, int trophyCount) =>
        (name.Text, trophies.Text) = (playerName, $"{trophyCount.FormatNumber()} {UIUtils.GetTMProTrophyIcon()}");

    public void Clear() => (name.Text, trophies.Text, Frame.IsVip) = ("", "", false);

    protected override Widget BuildView() =>
        Ui.Column(
                0,
                Frame = Kit.Avatar(260),
                Ui.Gap(Space.Medium),
                name = Kit.Headline(size: TextSize.Title).Plain().OneLine().Size(CardWidth, 72),
                trophies = Kit.Label(size: TextSize.Large).OneLine().Size(CardWidth, 52)
            )
            .Width(CardWidth);
}
