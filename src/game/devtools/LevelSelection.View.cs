/*
 * Lays out the picker from two lists, the resolution shares and the scene names. Each button
 * passes on its position in its list as the id, so the ids hold only while both sides read the
 * same list in the same order: with the shares, id 0 is 50%.
 */
namespace Veltrana.Game.Devtools;

public sealed partial class LevelSelection
{
    /// <summary>
    /// Both labels are assigned while BuildView runs, so code that writes to them has to come after
    /// it.
    /// </summary>
    Label txtLoading = null!,
        txtResolution = null!;

    protected override Widget BuildView() =>
        Kit.PageBackground()
            .Fill()
            .With(
                Ui.Column(
                    Space.Large,
                    txtResolution = Kit.Label(),
                    Ui.Row(
                        Space.Small,
                        [
                            .. Shares.Select(
                                (share, id) =>
                                    DeveloperScenes.Button($"{share * 100}%", () => ChangeQualitySettings(id))
                            ),
                        ]
                    ),
                    Ui.Grid(
                        2,
                        Space.Small,
                        [
                            .. DeveloperScenes.Names.Select(
                                (name, id) => DeveloperScenes.Button(name, () => LoadLevel(id)).Width(440)
                            ),
                        ]
                    ),
                    txtLoading = Kit.Label()
                )
            );
}
