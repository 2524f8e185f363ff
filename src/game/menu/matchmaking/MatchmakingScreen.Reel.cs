/*
 * Rolls the opponent's reel and supplies the faces that pass. LoadAvatarSpritesAsync resets the
 * reel and prepares the picture sources, then StartAvatarImagesAnimAsync moves it frame by frame.
 * Once doAvatarImagesAnimation is false, the next wrap of image 0 brings the opponent, sets
 * reelShowsOpponent and ends the rolling. StandReelOn clears that flag and must come before
 * another roll, which would otherwise go straight to settling.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Menu;

// The opponent's picture is a reel of three that rolls downwards until the hole is known.
public sealed partial class MatchmakingScreen
{
    const int ReelPictures = 3,
        GeneratedGolfers = 10;
    /// <summary>
    /// At 1084 a second, four pictures of 271 pass. An image wraps at -400, well after its place
    /// one height below the centre.
    /// </summary>
    const float PictureHeight = 271,
        WrapBelow = -400,
        ReelSpeed = 1084,
        SettleSeconds = 2,
        PortraitShare = 0.25f;

    bool doAvatarImagesAnimation,
        reelShowsOpponent,
        isReelRolling;
    Sequence? avatarImagesAnimSeq;
    Func<Sprite> nextPortrait = () => sprAnonymAvatar;
    Func<Sprite>? nextGeneratedGolfer;

    /// <summary>Rolling towards the opponent, or easing to a stop on them.</summary>
    bool IsReelMoving => Visible && (isReelRolling || avatarImagesAnimSeq is { IsPlaying: true });

    /// <summary>The first of them ends on the opponent.</summary>
    Image[] sprPlayer2Pics => field ??= BuildReel();

    public async Task LoadAvatarSpritesAsync(CancellationToken token)
    {
        StandReelOn(sprAnonymAvatar);
        List<Sprite> golfers = [];
        // Tour 0 gets no generated golfers. The others load one at a time with a frame between,
        // and cancelling stops the loop before the next.
        while (_playerTour != 0 && golfers.Count < GeneratedGolfers)
        {
            await NextFrame();
            token.ThrowIfCancellationRequested();
            golfers.Add(await AvatarPictures.Load(Helpers.GetRandomAvatarString()));
        }
        token.ThrowIfCancellationRequested();

        // Null rather than an empty supply, because InTurn would divide by zero on an empty list.
        nextGeneratedGolfer = golfers.Count == 0 ? null : InTurn(golfers, golfer => golfer);
        // Tour 0 repeats three random people of the twelve, tour 1 goes through all twelve in
        // fixed order, and later tours shuffle every portrait.
        nextPortrait = _playerTour switch
        {
            0 => InTurn([.. Shuffled(PeopleOfOneSex * 2).Take(ReelPictures)], Person),
            1 => InTurn([.. Enumerable.Range(0, PeopleOfOneSex * 2)], Person),
            _ => InTurn(Shuffled(Pictures.Count), index => Pictures[index]),
        };
        foreach (var image in sprPlayer2Pics)
            image.Sprite = GetRandomAvatarSpriteFromList();
    }

    /// <summary>Ends as the reel begins to ease to a stop.</summary>
    public async Task StartAvatarImagesAnimAsync(CancellationToken token)
    {
        // An opponent who was found while the pictures were being taken gets the last turn only.
        doAvatarImagesAnimation = !IsHoleKnown;
        var showing = showings;
        try
        {
            isReelRolling = true;
            while (!reelShowsOpponent)
            {
                RollReel();
                await NextFrame();
                token.ThrowIfCancellationRequested();
                // A newer showing has taken over the reel, so this run leaves without easing to a
                // stop.
                if (showing != showings)
                    return;
            }
        }
        finally
        {
            isReelRolling = false;
        }
        // All three travel equally far, so their spacing holds. If image 0 has just wrapped to
        // 412, the others are at -130 and 141, and each moves down 412, to 0, -542 and -271.
        avatarImagesAnimSeq = Tween
            .Sequence(this)
            .Append(sprPlayer2Pics[0].TweenAnchoredY(0, SettleSeconds))
            .Join(sprPlayer2Pics[1].TweenAnchoredY(-2 * PictureHeight, SettleSeconds))
            .Join(sprPlayer2Pics[2].TweenAnchoredY(-PictureHeight, SettleSeconds));
    }

    static List<int> Shuffled(int count) => [.. Enumerable.Range(0, count).OrderBy(_ => Rng.Value)];

    /// <summary>
    /// The returned function keeps its own turn, so it starts again from the first source when the
    /// list is used up.
    /// </summary>
    static Func<Sprite> InTurn<T>(List<T> sources, Func<T, Sprite> pictureOf)
    {
        var turn = 0;
        return () => pictureOf(sources[turn++ % sources.Count]);
    }

    /// <summary>
    /// About one picture in four is a portrait, or all of them when there are no generated golfers.
    /// </summary>
    Sprite GetRandomAvatarSpriteFromList() =>
        nextGeneratedGolfer is null || Rng.Value < PortraitShare ? nextPortrait() : nextGeneratedGolfer();

    Image[] BuildReel()
    {
        // The frame's own picture becomes an empty clipping window for the three images, which are
        // one unit larger than their spacing and so overlap slightly.
        var window = player2.Frame.Picture.Clipped();
        window.Sprite = null;
        return
        [
            .. Enumerable
                .Range(0, ReelPictures)
                .Select(_ => window.Add(Ui.Image().Fit(ImageFit.Cover).Size(PictureHeight + 1).At(Anchor.Center))),
        ];
    }

    void StandReelOn(Sprite picture)
    {
        avatarImagesAnimSeq?.Kill();
        reelShowsOpponent = false;
        // Places them at 0, 271 and 542, with image 0 in view and the others queued above.
        foreach (var (index, image) in sprPlayer2Pics.Index())
            image.AnchoredY = index * PictureHeight;
        sprPlayer2Pics[0].Sprite = picture;
    }

    void RollReel()
    {
        // However long the frame took, no picture may pass the window unseen.
        var step = Math.Min(ReelSpeed * Time.Delta, PictureHeight);
        foreach (var (index, image) in sprPlayer2Pics.Index())
        {
            image.AnchoredY -= step;
            if (image.AnchoredY >= WrapBelow)
                continue;
            // Moves the image up by three heights, 813, to the top of the queue: from -401 to 412.
            // As a step is at most 271, one wrap a frame is enough.
            image.AnchoredY += ReelPictures * PictureHeight;
            var isOpponent = index == 0 && !doAvatarImagesAnimation;
            // If the opponent's picture comes after this turn, FetchOpponentPicture puts it on
            // image 0, because reelShowsOpponent is then set.
            image.Sprite = isOpponent ? X.i.sprPictureP2 : GetRandomAvatarSpriteFromList();
            reelShowsOpponent |= isOpponent;
        }
    }

    // The wardrobe forgets its listeners each time that it has reported.
    void ListenForClothes() =>
        CustomScreenManager.OnCustomScreenSet.AddUnique(GetDataFromCustomScreenManagerForRandomAvatar);

    void GetDataFromCustomScreenManagerForRandomAvatar()
    {
        // Compares whether the item is male with the wanted answer, so male: false takes every
        // item whose sex is not male.
        List<string> Ids(ItemClass itemClass, bool male) =>
            [
                .. CustomScreenManager
                    .I.CustomItems.Where(item => item.itemClass == itemClass && item.sex == Sex.male == male)
                    .Select(item => item.id)
                    .Distinct(),
            ];
        Helpers.dataForAvatar = new()
        {
            maleShirts = Ids(ItemClass.C_SHIRT, male: true),
            maleCaps = Ids(ItemClass.C_CAP, male: true),
            maleHairs = Ids(ItemClass.C_HAIRSTYLE, male: true),
            maleSkins = Ids(ItemClass.C_SKINTONE, male: true),
            maleSunglasses = Ids(ItemClass.C_SUNGLASSES, male: true),
            femaleShirts = Ids(ItemClass.C_SHIRT, male: false),
            femaleCaps = Ids(ItemClass.C_CAP, male: false),
            femaleHairs = Ids(ItemClass.C_HAIRSTYLE, male: false),
            femaleSkins = Ids(ItemClass.C_SKINTONE, male: false),
            femaleSunglasses = Ids(ItemClass.C_SUNGLASSES, male: false),
        };
    }
}
