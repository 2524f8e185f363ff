/*
 * Keeps two displays of the player's name and picture in step: the button on the main page and the
 * record inside the window. Install creates the instance and wires the button to Show. Set
 * refreshes both displays and uses IsFull to decide what a new player may use. Events attached in
 * OnWake later refresh the name, the picture or the ID line, while trophies, medals and statistics
 * are read anew by Show.
 */
namespace Veltrana.Game.Social;

/// <summary>The player's own profile: a button on the main page, and the window where name and picture are changed.</summary>
public sealed partial class PlayerProfileWindow : View
{
    readonly PlayerRecord record = new();
    readonly AvatarFrame mainMenuProfilePicture = Kit.Avatar(MenuPlaces.SideButton);
    readonly Label mainMenuDisplayNameText = Kit.Label(null, TextSize.Least).Plain().OneLine();
    Widget mainMenuProfileGO = null!;

    public static PlayerProfileWindow I
    {
        get => Live(field);
        private set;
    } = null!;

    public bool IsOpen => window.IsOpen;

    /// <summary>A new player's profile can be looked at but not yet changed.</summary>
    static bool IsFull =>
        PlayFabPlayerData.GetPlayerMaxTour() >= 1
        && PlayFabPlayerData.GetTutorialProgress(TutorialMenuManager.TutorialProgress.TrophyRoad) >= 1
        && PlayFabPlayerData.GetTutorialProgress(TutorialMenuManager.TutorialProgress.Secure) >= 1;

    public static void Install(MenuPlaces places)
    {
        I = places.Windows.Add(new PlayerProfileWindow());
        // The button starts hidden; ShowAvatarInMenu, which Set calls with IsFull, makes it
        // visible.
        I.mainMenuProfileGO = places
            .ProfileButton.Hidden()
            .With(
                Kit.Pressable(
                        I.Show,
                        Ui.Column(
                            0,
                            I.mainMenuProfilePicture,
                            I.mainMenuDisplayNameText.Size(MenuPlaces.SideButton + Space.Huge, 36)
                        )
                    )
                    .Named("Profile")
            );
    }

    public void Set()
    {
        Log.UI("Setting profile window");
        ShowAvatarInMenu(IsFull);
        profileNameEditBtn.Enable(IsFull);
        profileSettingsBtn.Show(IsFull);
        SetDisplayName(PlayFabPlayerData.AccountInfo.DisplayName);
        ProfilePictureChanged();
        Log.UI("Profile window set");
    }

    public void Show()
    {
        // OnLanguageChange is the only writer of the ID line, so it is called here to fill the
        // line even when the language has never changed.
        OnLanguageChange();
        record.Set(PlayFabPlayerData.GetStatistic, PlayFabPlayerData.Profile.medals, heldFirst: IsFull);
        window.Open();
    }

    public void ShowAvatarInMenu(bool show) => mainMenuProfileGO.Visible = show;

    public void ShowDisplayNameChangeWindow() => MenuWindows.Get<DisplayNameChangeWindow>().Show();

    /// <summary>The onboarding's offer of the free change, which waits for any window that is open.</summary>
    public void OfferDisplayNameChange() => MenuWindows.Get<DisplayNameChangeWindow>().Show(byItself: true);

    protected override void OnWake()
    {
        PlayFabPlayerData.OnDisplayNameChange.Add(SetDisplayName);
        LocalizationManager.OnLanguageChange.Add(OnLanguageChange);
        OwnLook.Follow(ProfilePictureChanged);
    }

    void OnLanguageChange() =>
        record.playerIDText.Text =
            $"{LocalizationManager.GetString(LocalizationKeys.PlayerId)}: {PlayFabPlayerData.AccountInfo.PlayerId}";

    void SetDisplayName(string name) => record.profileNameText.Text = mainMenuDisplayNameText.Text = name;

    void ProfilePictureChanged()
    {
        record.profileImg.Picture.Sprite = mainMenuProfilePicture.Picture.Sprite =
            ProfilePictureManager.I.GetAvatarSprite();
        // With no VIPPass the comparison is null == true, which is false, so a missing pass counts
        // as no VIP.
        record.profileImg.IsVip = mainMenuProfilePicture.IsVip = PlayFabPlayerData.VIPPass?.active == true;
    }
}
