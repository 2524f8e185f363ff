/*
 * Lays out the picker: number rows for tour, hole and tee, a tutorial button, the replay switch
 * and four ways to load. The choices write to the fields of the other half through small
 * callbacks, and the headline is refreshed after each.
 */
namespace Veltrana.Game.Menu;

sealed partial class OfflineLevelPicker
{
    Label txtSelectedOfflineLevel = null!;
    /// <summary>
    /// Held together so that AllowLoading can switch all four at once.
    /// </summary>
    UIButton[] loadButtons = null!;

    /// <summary>
    /// ShowSelection runs at the end, when the headline exists, so the default choice is visible
    /// before anything is pressed.
    /// </summary>
    protected override Widget BuildView() =>
        Kit.Panel(
                Ui.Column(
                    Space.Large,
                    txtSelectedOfflineLevel = Kit.Headline(size: TextSize.Title).OneLine(),
                    Numbers(LocalizationKeys.Tour, ContentKeys.Courses, tour => offlineTour = tour),
                    Numbers(LocalizationKeys.Hole, ContentKeys.HolesPerCourse, level => offlineLevel = level),
                    Numbers(LocalizationKeys.Tee, Tees, tee => offlineTee = tee),
                    Kit.SmallButton(ButtonTone.Neutral, LocalizationKeys.TutorialLevel, () =>
                        Select(() => offlineLevel = TutorialLevel)
                    ),
                    ReplaySavingSwitch.i.BuildButton(),
                    Ui.Grid(
                        2,
                        Space.Medium,
                        loadButtons = [
                            LoadButton(LocalizationKeys.LoadOffline, OnOfflineLoadClicked),
                            LoadButton(LocalizationKeys.LoadWithBot, OnOfflineAILoadClicked),
                            LoadButton(LocalizationKeys.LoadSinglePlayer, () => LoadSinglePlayer(savesReplay: false)),
                            LoadButton(LocalizationKeys.LoadSavingReplay, () => LoadSinglePlayer(savesReplay: true)),
                        ]
                    )
                )
            )
            .Pad(Space.Large)
            .Width(1000)
            .Configure(_ => ShowSelection());
}
