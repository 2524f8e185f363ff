/*
 * Lays out a centred tutorial marker once per language and collects the ones whose words shrink or
 * whose box outgrows the window.
 */
using Veltrana.Engine.Tests;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Match;
using Veltrana.Game.Menu;

namespace Veltrana.Game.Tests;

/// <summary>A marker in the middle of the tutorial's screen grows with its words, in every language.</summary>
public sealed class TutorialMarkerTests : UiTest, IDisposable
{
    [Theory]
    [InlineData(LocalizationKeys.TryAgain)]
    [InlineData(LocalizationKeys.ReleaseNow)]
    public void A_centred_marker_keeps_its_words_at_their_size_in_every_language(string key)
    {
        // Misfits are gathered rather than asserted one at a time, so a single failure lists every
        // language concerned.
        var shrunk = new List<string>();
        foreach (var language in Enum.GetValues<Language>())
        {
            LocalizationManager.I.ChangeLanguage(language);
            var marker = TutorialGameUI.Marker(key, Palette.Danger, "cross", TutorialGameUI.CentredRoom);
            var canvas = Show(marker.At(Anchor.Center));
            Play(Frame);
            // Single also requires that the marker holds exactly one label.
            var words = marker.Node.GetAllInChildren<Label>().Single();
            if (words.FittedFontSize < TextSize.Large || marker.ScreenRect.Width > Space.WindowWidth)
                shrunk.Add(
                    $"{language} \"{words.Text}\": {words.FittedFontSize:F1}, {marker.ScreenRect.Width:F0} wide"
                );
            canvas.Node.Destroy();
        }
        Assert.True(shrunk.Count == 0, string.Join('\n', shrunk));
    }

    /// <summary>
    /// The runner's call through IDisposable lands here; the plain Dispose() inside is the
    /// inherited method, so this does not call itself.
    /// </summary>
    void IDisposable.Dispose()
    {
        LocalizationManager.I.ChangeLanguage(Language.English);
        Dispose();
    }
}
