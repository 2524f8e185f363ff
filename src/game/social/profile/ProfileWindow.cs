/*
 * Shows a player in two steps: Show puts up name, picture and VIP state at once and notes the ID
 * in playFabId, and SetStatsAndMedals fills in the figures when a caller has them.
 */
namespace Veltrana.Game.Social;

/// <summary>Another player's profile. It shows zeros until their record arrives.</summary>
public sealed partial class ProfileWindow : View
{
    readonly PlayerRecord record = new();

    public static ProfileWindow I => MenuWindows.Get<ProfileWindow>();

    public string playFabId { get; private set; } = "";

    public void Show(string playFabId, string name, Sprite? profilePic, bool isVIP)
    {
        this.playFabId = playFabId;
        (record.profileNameText.Text, record.profileImg.Picture.Sprite, record.profileImg.IsVip) = (
            name,
            profilePic,
            isVIP
        );
        record.Collapse();
        // An empty record replaces whatever figures the previous player left in the grids.
        SetStatsAndMedals(new());
        window.Open();
    }

    public void SetStatsAndMedals(PlayerStatsAndMedals statsAndMedals) =>
        record.Set(statsAndMedals.GetStatistic, statsAndMedals.medals);
}
