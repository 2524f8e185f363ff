namespace Veltrana.Game.Shell;

/// <summary>Five stars to tap, in place of a store's review flow.</summary>
sealed partial class ReviewSheet(Action closed) : StandInSheet
{
    const int StarCount = 5;

    readonly List<UIButton> stars = [];

    Widget Star(int rating)
    {
        stars.Add(Kit.Pressable(() => Rate(rating), Kit.Icon("star", 130)).Configure(star => star.Greyscale = true));
        return stars[^1];
    }

    void Rate(int rating)
    {
        foreach (var (index, star) in stars.Index())
            star.Greyscale = index >= rating;
    }

    void Close() => Finish(closed);
}
