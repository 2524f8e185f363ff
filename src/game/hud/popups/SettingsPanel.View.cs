/*
 * Builds two windows in one layer: the settings, and the question asked before a match is given
 * up. Controls are stored in fields while the tree is being built, so that the other half of the
 * class can fill them on each opening. The sliders call the audio manager straight away, while the
 * toggles and buttons go through handlers of this class.
 */
namespace Veltrana.Game.Hud;

public partial class SettingsPanel
{
    Window window = null!,
        forfeitWindow = null!;
    Slider sliMusic = null!,
        sliSounds = null!;
    Toggle btnChat = null!,
        btnVibrations = null!;
    /// <summary>
    /// These three are built without text; ShowStates and SetForfeitPanel write them before the
    /// settings window opens.
    /// </summary>
    Label txtChatBtnState = null!,
        txtVibrationsBtnState = null!,
        txtTrophiesLost = null!;
    UIButton btnForfeitMatch = null!,
        btnForfeitBack = null!,
        btnForfeitProceed = null!;
    /// <summary>
    /// Both sit in the same stage, and SetForfeitPanel shows exactly one of them, chosen by
    /// X.i.isTournament.
    /// </summary>
    Widget objClassicForfeitInfo = null!,
        objTournamentForfeitInfo = null!;

    /// <summary>
    /// The confirmation is a sibling of the settings, not a child, so it can open and close while
    /// the settings stay open behind it.
    /// </summary>
    protected override Widget BuildView() => Ui.Layer(window = Settings(), forfeitWindow = Confirmation());

    /// <summary>
    /// The close handler comes from the constructor, so the owner decides what closing means. In
    /// the chat and vibration rows the state label is passed before the toggle, which puts the word
    /// ahead of the switch.
    /// </summary>
    Window Settings() =>
        Kit.Window(
            LocalizationKeys.Settings,
            onClose,
            Ui.Column(
                Space.Small,
                Setting(
                    "music",
                    LocalizationKeys.Music,
                    sliMusic = Kit.Slider(volume => AM.i.ChangeMusicVolume(volume)).Width(420).Named("MusicVolume")
                ),
                Setting(
                    "sound",
                    LocalizationKeys.Sound,
                    sliSounds = Kit.Slider(volume => AM.i.ChangeSoundVolume(volume)).Width(420).Named("SoundVolume")
                ),
                Setting(
                    "chat",
                    LocalizationKeys.Chat,
                    txtChatBtnState = State(),
                    btnChat = Kit.Toggle(OnChatBtnClicked).Named("ChatSwitch")
                ),
                Setting(
                    "vibration",
                    LocalizationKeys.Vibrations,
                    txtVibrationsBtnState = State(),
                    btnVibrations = Kit.Toggle(OnVibrationsBtnClicked).Named("VibrationSwitch")
                )
            ),
            btnForfeitMatch = Kit.Button(ButtonTone.Danger, LocalizationKeys.ForfeitMatch, OnForfeitMatchClicked)
                .Named("ForfeitMatch")
        );

    /// <summary>
    /// The window's own close handler and the Back button share ForfeitOnBackClicked, so the lock
    /// set by a confirmed forfeit holds for both.
    /// </summary>
    Window Confirmation() =>
        Kit.Window(
            LocalizationKeys.Forfeit,
            ForfeitOnBackClicked,
            Kit.Heading(LocalizationKeys.ForfeitMatchQuestion),
            Kit.Stage(
                objClassicForfeitInfo = Ui.Column(
                    Space.Tiny,
                    Kit.Caption(LocalizationKeys.YouWillLose, TextSize.Body),
                    txtTrophiesLost = Kit.Headline(size: TextSize.Banner).OneLine()
                ),
                objTournamentForfeitInfo = Ui.Column(
                    Space.Small,
                    Kit.Icon("flag", 128),
                    Kit.Label(LocalizationKeys.TournamentForfeitWindowTextA, TextSize.Body),
                    Kit.Caption(LocalizationKeys.TournamentForfeitWindowTextB, TextSize.Strong)
                )
            ),
            Ui.Row(
                Space.Medium,
                btnForfeitBack = Kit.Button(ButtonTone.Neutral, LocalizationKeys.Back, ForfeitOnBackClicked)
                    .Flex()
                    .Named("ForfeitBack"),
                btnForfeitProceed = Kit.Button(ButtonTone.Danger, LocalizationKeys.Forfeit, ForfeitOnForfeitClicked)
                    .Flex()
                    .Named("ForfeitProceed")
            )
        );

    static Label State() => Kit.Body(size: TextSize.Label).Caps().OneLine();

    /// <summary>
    /// The name takes the spare width, which pushes the controls to the far end. They follow in the
    /// order given: the chat row becomes icon, name, state label, toggle.
    /// </summary>
    static Image Setting(string icon, string key, params Widget[] controls) =>
        Kit.PaperWell(
                Ui.Row(
                    Space.Medium,
                    [
                        Kit.Icon(icon, 72),
                        Kit.Strong(key, TextSize.Large).OneLine().Align(Anchor.Left).Flex(),
                        .. controls,
                    ]
                )
            )
            .Pad(left: Space.Medium, right: Space.Huge)
            .Height(116)
            .Stretch();
}
