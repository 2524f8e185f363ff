/*
 * Ranks the player with their linked friends and gives each friend's row a gift button.
 * FetchLeaderboardEntries loads friends and gift data, adds the player's own row and numbers the
 * sorted list; the base class then draws it through MakeRow. Linking or unlinking the account runs
 * the whole round again.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Social;

/// <summary>The player among their friends by trophies, with gifts to send and to accept.</summary>
public sealed class FriendsLeaderboardUIObject : Leaderboard
{
    /// <summary>
    /// Shared by the buttons of all rows, so that gifts to several friends can travel in one batch.
    /// </summary>
    readonly GiftQueue giftSendRequests,
        giftClaimRequests;

    public FriendsLeaderboardUIObject()
        : base(LeaderboardScreenManager.LeaderboardType.Friends, LocalizationKeys.LeaderboardHeader3Text, "friends")
    {
        infoRow.Add(Kit.Caption(LocalizationKeys.LeaderboardInfo3Text).Flex());
        (giftSendRequests, giftClaimRequests) = (
            new(this, PlayFabPlayerData.SendGiftsToFriends),
            new(this, PlayFabPlayerData.ClaimGiftsFromFriends)
        );
        FacebookController.OnLinkAccountSuccess.Add(() => Refresh().Forget());
        FacebookController.OnUnlinkAccountSuccess.Add(() => Refresh().Forget());
    }

    public override async Task FetchLeaderboardEntries()
    {
        // Without a linked account the list is empty and the board holds the player's own row
        // alone.
        var friendInfoList = FacebookController.IsFacebookLinked ? await GetFriendsLeaderboard() : [];
        var own = new LeaderboardRowData(
            0,
            PlayFabPlayerData.GetStatistic(Statistic.Trophies),
            new() { PlayerId = PlayFabAuthentication.PlayFabId }
        );
        var friends = friendInfoList.Select(friend => new LeaderboardRowData(
            0,
            TrophiesOf(friend.Profile),
            friend.Profile,
            friend.Social
        )
        {
            namesGuests = false,
        });
        // Positions are given only after sorting, which replaces the 0 each row was made with. The
        // sort keeps the order of equals and the player is appended last: friends with 50 and 30
        // and an own 30 give places 0, 1 and, for the player, 2.
        rowsDataList =
        [
            .. friends
                .Append(own)
                .OrderByDescending(row => row.value)
                .Select((row, place) => row with { position = place }),
        ];
    }

    public override void SetLeaderboard()
    {
        base.SetLeaderboard();
        if (FacebookController.IsFacebookLinked)
            return;
        // Comes after the base method, which clears the holder, so the invitation to connect
        // stands below the player's row.
        rowsHolderRT.With(
            Ui.Gap(80),
            Kit.Icon("gift", 220),
            Kit.Body(LocalizationKeys.Leaderboard3ConnectToFacebookText).Width(760),
            Ui.Gap(Space.Medium),
            Kit.Button(ButtonTone.Secondary, LocalizationKeys.ConnectToFacebook, SettingsManager.I.ShowSettingsWindow)
        );
    }

    protected override LeaderboardRow MakeRow(LeaderboardRowData data) =>
        new(
            data,
            $"{data.value}{UIUtils.GetTMProTrophyIcon()}",
            data.IsOwn ? null : new FriendGiftButton(data.playfabId, giftSendRequests, giftClaimRequests)
        );

    /// <summary>
    /// A profile that carries no trophy statistic counts as 0.
    /// </summary>
    static int TrophiesOf(PublicProfile profile) =>
        profile.Statistics.Find(statistic => statistic.StatisticName == GetStatisticName(Statistic.Trophies))?.Value
        ?? 0;

    async Task<List<FriendInfo>> GetFriendsLeaderboard()
    {
        Log.PlayFab("Fetching friends leaderboard");
        var friends = await Ask<List<FriendInfo>>(Online.Backend.GetFriends) ?? [];
        var giftsKnown = new TaskCompletionSource();
        // Both callbacks end the wait, so a failed gift request does not hold the board back. The
        // rows need this data first, because their buttons read it on waking.
        PlayFabPlayerData.GetFriendGiftsData(() => giftsKnown.TrySetResult(), () => giftsKnown.TrySetResult());
        await Owned(giftsKnown.Task);
        return friends;
    }
}
