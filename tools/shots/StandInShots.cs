/*
 * Photographs the sheets that stand in for a phone's store, advert, sign-in and review windows,
 * with no player or match behind them. Take passes each one to its local Shoot, which loads an
 * empty scene, opens the sheet, lets it settle and saves the picture.
 */
using Veltrana.Contracts;
using Veltrana.Desktop;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using Veltrana.Game.Shell;

namespace Veltrana.Tools;

/// <summary>The stand-ins for a phone's own sheets.</summary>
static class StandInShots
{
    /// <summary>
    /// At a sixtieth of a second each, 70 frames give a sheet a little over a second to finish
    /// moving.
    /// </summary>
    const int SettleFrames = 70;

    [Shots("standins")]
    static void Take(string folder, Arguments arguments)
    {
        using var host = ShotsCommand.Host(arguments);
        var sheets = new StandInSheets();
        Shoot("store", () =>
            sheets.ShowStoreSheet(LocalizationManager.GetString("gem_pack"), Numbers.Price(4.99m), _ => { })
        );
        Shoot("advert", () => sheets.ShowAdvert(5, _ => { }));
        Shoot("sign-in", () =>
        {
            sheets.ShowSignIn(new(SocialProvider.Google, (_, _, _) => { }, () => { }));
            // Fills the last input field found, so the sheet must be open already.
            Scenes.FindAll<InputField>().Last().Text = "a password";
        });
        Shoot("review", () =>
        {
            sheets.ShowReview(() => { });
            sheets.ShowToast("Veltrana", LocalizationManager.GetString("daily_deals_notification_text"));
        });

        void Shoot(string name, Action show)
        {
            // The scene is replaced before the sheet is shown, so each picture starts from a bare
            // page. The main thread is released again before the host steps.
            using (MainThread.Enter())
            {
                FrameLoop.Reset();
                Scenes.Load(name, scene => scene.Add(Kit.Canvas(CanvasOrder.Menu, Kit.PageBackground())));
                show();
            }
            for (var frame = 0; frame < SettleFrames; frame++)
                host.Step(1 / 60.0);
            host.Screenshot(Path.Combine(folder, $"standin-{name}.png"));
            // The report reads the labels now on screen, so it must run before the next sheet
            // loads its scene.
            TextReport.Note(Path.Combine(folder, $"standin-{name}.png"));
        }
    }
}
