/*
 * Builds the settings form in three blocks: rows of volume, vibration, graphics and language
 * controls, then the account logins, then a grid of ways to other screens. Setting, Choice and Way
 * make the repeated pieces. Controls whose text depends on the current state are built without it
 * and captioned by Set, so Show runs Set before the window opens.
 */
namespace Veltrana.Game.Social;

public sealed partial class SettingsWindow
{
    /// <summary>
    /// ControlWidth gives the control in each Setting row the same width, so they line up under one
    /// another; HalfWidth is for the two-column grid at the bottom.
    /// </summary>
    const float ControlWidth = 380,
        HalfWidth = 416;

    Slider musicSlider = null!,
        soundSlider = null!;
    /// <summary>
    /// All five are built with a null caption, because their text follows a setting or a login that
    /// can change while the window exists.
    /// </summary>
    UIButton vibrationsBtn = null!,
        graphicSettingsBtn = null!,
        languageBtn = null!,
        facebookSecureBtn = null!,
        googlePlaySecureBtn = null!;
    Widget facebookCheckMark = null!,
        googlePlayCheckMark = null!;
    Label secureInfoText = null!;

    /// <summary>
    /// The window field and Close are inherited from AccountWindow. The Facebook button leads to
    /// its own information window, linked or not, while the Google button is handled in this class
    /// by OnGoogleClick.
    /// </summary>
    protected override Widget BuildView() =>
        window = Kit.Window(
            LocalizationKeys.Settings,
            Close,
            Kit.PaperWell(
                    Ui.Column(
                        Space.Small,
                        Setting("music", LocalizationKeys.Music, musicSlider = Kit.Slider(AM.i.ChangeMusicVolume)),
                        Setting("sound", LocalizationKeys.Sound, soundSlider = Kit.Slider(AM.i.ChangeSoundVolume)),
                        Setting(
                            "vibration",
                            LocalizationKeys.Vibrations,
                            vibrationsBtn = Choice("Vibration", OnVibrationBtn_Click)
                        ),
                        Setting(
                            "graphics",
                            LocalizationKeys.Graphics,
                            graphicSettingsBtn = Choice("Graphics", UpdateGraphicSettings)
                        ),
                        Setting(
                            "globe",
                            LocalizationKeys.Language,
                            languageBtn = Choice("Language", () => MenuWindows.Get<LanguageWindow>().Show())
                        )
                    )
                )
                .Stretch(),
            Kit.Stage(
                Ui.Column(
                    Space.Small,
                    Ui.Row(Space.Small, Kit.Icon("shield"), secureInfoText = Kit.Label(null, TextSize.Body))
                        .Align(Anchor.Center),
                    facebookSecureBtn = Kit.SmallButton(ButtonTone.Secondary, null, () =>
                            MenuWindows.Get<FacebookSecureInfoWindow>().Show()
                        )
                        .Width(700)
                        .Named("Facebook")
                        .With(facebookCheckMark = CheckMark()),
                    googlePlaySecureBtn = Kit.SmallButton(ButtonTone.Confirm, null, OnGoogleClick)
                        .Width(700)
                        .Named("Google")
                        .With(googlePlayCheckMark = CheckMark())
                )
            ),
            Ui.Grid(
                2,
                Space.Medium,
                Way(LocalizationKeys.Tutorial, OnTutorialBtn_Click),
                Way(LocalizationKeys.HelpAndSupport, () => MenuWindows.Get<SupportWindow>().Show()),
                Way(LocalizationKeys.Privacy, () => MenuWindows.Get<PrivacyWindow>().Show()),
                Way(LocalizationKeys.About, () => MenuWindows.Get<AboutWindow>().Show())
            )
        );

    /// <summary>
    /// The label takes the room left between icon and control, so a longer or shorter translation
    /// does not shift the control.
    /// </summary>
    static Widget Setting(string icon, string key, Widget control) =>
        Ui.Row(
            Space.Small,
            Kit.Icon(icon, 72),
            Kit.Strong(key, TextSize.Body).OneLine().Flex().Configure(label => label.Alignment = Anchor.Left),
            control.Width(ControlWidth)
        );

    /// <summary>
    /// The name goes to the widget, not to the caption, which stays null until Set writes the
    /// current value.
    /// </summary>
    static UIButton Choice(string name, Action onClick) =>
        Kit.SmallButton(ButtonTone.Secondary, null, onClick).Named(name);

    static UIButton Way(string key, Action onClick) =>
        Kit.SmallButton(ButtonTone.Neutral, key, onClick).Width(HalfWidth);
}
