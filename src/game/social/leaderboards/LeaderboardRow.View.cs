/*
 * Builds a row as one large button holding place, picture, name, figure and an optional trailing
 * widget. Place and figure are written here once, while ShowPlayer fills in the name and picture
 * and can do so again.
 */
namespace Veltrana.Game.Social;

public partial class LeaderboardRow
{
    /// <summary>
    /// Created in BuildView and left without text until ShowPlayer.
    /// </summary>
    Label playerName = null!;

    protected override Widget BuildView()
    {
        var place = $"{data.position + 1}.";
        playerName = (data.IsOwn ? Kit.Label(null, TextSize.Body) : Kit.Strong(null, TextSize.Body)).Plain().OneLine();
        // Positions 0 to 2 get a plate in their Podium colour; position 3, shown as "4.", gets
        // plain text in a stack of the same size, so the pictures stay in line.
        return Ui.Button(
                OnRowBtnClick,
                Ui.Image(data.IsOwn ? Skin.Surface(Palette.Aqua) : Skin.PaperWell).Fill(),
                Ui.Row(
                        Space.Small,
                        Ui.Stack(
                                data.position < Podium.Length
                                    ? Kit.Plate(
                                            Podium[data.position],
                                            Kit.Label(null, TextSize.Large).OneLine().Says(place)
                                        )
                                        .Size(84, 76)
                                    : Kit.Strong(null, TextSize.Body).OneLine().Says(place)
                            )
                            .Size(96, 76),
                        avatarImg,
                        playerName.Flex().Configure(label => label.Alignment = Anchor.Left),
                        Kit.Chip(Kit.Label(null, TextSize.Body).OneLine().Says(value)).Size(190, 68),
                        trailing
                    )
                    .Fill(Space.Small, 0)
            )
            .Height(120)
            .Stretch()
            .Named(data.IsOwn ? "OwnRow" : "PlayerRow");
    }
}
