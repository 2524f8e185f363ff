/*
 * Fills one account's panel from the local player, a public profile or another panel. The first
 * two go through Show, which sets the texts and an anonymous picture at once, and then await the
 * real picture. Copying from another panel takes over what it displays, without loading anything.
 */
namespace Veltrana.Game.Shell;

/// <summary>One of the two accounts between which the player chooses.</summary>
public sealed partial class ChooseAccountWindowPlayerProfile : View
{
    /// <summary>Marks the account whose progress would be lost.</summary>
    public bool IsCrossedOut
    {
        set => cross.Visible = value;
    }

    public void SetLoading()
    {
        Show("", LocalizationManager.GetString(LocalizationKeys.Loading) + "...", null);
        // Must follow Show, which hides the spinner.
        loadingPanel.Visible = true;
    }

    public async Task SetOwn()
    {
        Show(
            LocalizationManager.GetString(LocalizationKeys.SavedOnThisDeviceOnly),
            PlayFabPlayerData.AccountInfo?.DisplayName ?? "",
            PlayFabPlayerData.GetStatistic(GameGlobals.Statistic.Trophies)
        );
        profileImg.Picture.Sprite = await Owned(InGameAvatarPictureCreator.I.GetPicture());
    }

    public async Task Set(PublicProfile profile)
    {
        // A profile without this statistic shows zero trophies, not a blank.
        var trophies = profile.Statistics.Find(statistic => statistic.StatisticName == "trophies")?.Value ?? 0;
        Show(LastSavedText(profile.LastLogin), profile.DisplayName, trophies);
        profileImg.Picture.Sprite = await Owned(AvatarPictures.Load(profile.AvatarUrl));
    }

    public void Set(ChooseAccountWindowPlayerProfile other)
    {
        (lastSaveText.Text, playerName.Text, trophiesText.Text) = (
            other.lastSaveText.Text,
            other.playerName.Text,
            other.trophiesText.Text
        );
        // If the other panel's picture is still loading, the anonymous one is copied and stays.
        profileImg.Picture.Sprite = other.profileImg.Picture.Sprite;
    }

    internal static string LastSavedText(DateTime lastLogin) =>
        $"{LocalizationManager.GetString(LocalizationKeys.LastSaved)}: \n{Numbers.DateAndTime(lastLogin.ToLocalTime())}";

    void Show(string lastSave, string name, int? trophies)
    {
        (lastSaveText.Text, playerName.Text) = (lastSave, name);
        // Null leaves the line blank, as while loading; zero is shown as a count.
        trophiesText.Text = trophies is not { } count ? "" : UIUtils.TrophyCount(count);
        profileImg.Picture.Sprite = ProfilePictureManager.I.anonymImg;
        loadingPanel.Visible = false;
    }
}
