/*
 * Checks that BotPortraits holds only its most recent pictures strongly, by asking for all of
 * them, forcing garbage collection and counting the survivors through weak references.
 */
using System.Runtime.CompilerServices;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Social;

namespace Veltrana.Game.Tests;

public sealed class BotPortraitTests
{
    [Fact]
    public void Only_the_last_few_portraits_asked_for_are_kept_and_one_still_shown_is_the_same_picture()
    {
        var portraits = BotPortraits.Pictures;
        var shown = portraits[0];
        var everyOne = AskForEveryOne(portraits);
        // Objects with finalizers outlive the first collection, so a second one follows once the
        // finalizers have run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var kept = everyOne.Count(picture => picture.TryGetTarget(out _));
        // The one extra is portrait 0, which this test itself still holds although it was asked
        // for long before the last few.
        Assert.InRange(kept, BotPortraits.Kept, BotPortraits.Kept + 1);
        // This later use also keeps the local reference alive through the collections above.
        Assert.Same(shown, portraits[0]);
        Assert.Same(portraits[portraits.Count - 1], portraits[portraits.Count - 1]);
    }

    /// <summary>
    /// Without inlining, the pictures' temporary references end with this method's frame and cannot
    /// keep them alive in the test.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static List<WeakReference<Sprite>> AskForEveryOne(BotPortraits portraits) =>
        [.. Enumerable.Range(0, portraits.Count).Select(index => new WeakReference<Sprite>(portraits[index]))];
}
