/*
 * Draws samples of the widget kit without a game or a player behind them and saves one picture per
 * sample. Take opens a host and passes builder methods to its local function Shoot, which puts the
 * built widget in a scene of its own, runs an optional action on it, steps the host and saves the
 * screen. Sheet, SampleWindow and SamplePage are such builders, and Card fills in the club cards
 * that Sheet lays out. The two message pictures use Sheet as their backdrop.
 */
using Veltrana.Desktop;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Tools;

/// <summary>One of everything in the widget kit.</summary>
static partial class KitShots
{
    /// <summary>
    /// Forty steps of 1/60 second let about 0.67 seconds of game time pass before the picture,
    /// unless the caller gives its own count.
    /// </summary>
    const int SettleFrames = 40;

    [Shots("kit")]
    static void Take(string folder, Arguments arguments)
    {
        using var host = ShotsCommand.Host(arguments);
        Shoot("kit", Sheet);
        Shoot("kit-window", SampleWindow, window => window.Open());
        Shoot("kit-page", SamplePage, page => page.Open());
        // The guide gets 220 steps, about 3.7 seconds, where the other samples make do with the
        // default 40.
        Shoot("kit-guide", () => new TutorialUIGirl(), Explain, frames: 220);
        // The lambda ignores the sheet it is given, because the message window is reached through
        // its own shared instance and not through the scene's subject.
        Shoot("kit-message", Sheet, _ =>
            MessageWindow.I.ShowWithReport(
                Text(LocalizationKeys.ServerError),
                Text(LocalizationKeys.UnableToConnectToServerTryAgain),
                Text(LocalizationKeys.TryAgain),
                default
            )
        );
        // Both choices have empty callbacks, which is enough because no button is tapped before
        // the picture.
        Shoot("kit-choice", Sheet, _ =>
            MessageWindow.I.Ask(
                Text(LocalizationKeys.ServerError).Capitalize() + "!",
                Text(LocalizationKeys.UnableToConnectToServerTryAgain),
                Text(LocalizationKeys.TryAgain).Capitalize(),
                () => { },
                Text(LocalizationKeys.Menu).Capitalize(),
                () => { }
            )
        );

        // Builds the subject, loads it into a scene, runs show on it, lets the frames pass and
        // saves name.png in the folder. The type parameter keeps the builder's own type, so show
        // can call Open on a Window without a cast. The subject is built by a function and not
        // passed in ready-made, so that its construction also happens inside the main-thread
        // scope.
        void Shoot<T>(string name, Func<T> build, Action<T>? show = null, int frames = SettleFrames)
            where T : Widget
        {
            using (MainThread.Enter())
            {
                var subject = build();
                // Replacing the scene keeps the previous sample out of this picture. The load has
                // to come before show, which acts on a subject that is already on its canvas.
                Scenes.Load(
                    name,
                    scene => scene.Add(Kit.Canvas(CanvasOrder.Menu, Kit.PageBackground(), subject)),
                    replace: true
                );
                show?.Invoke(subject);
            }
            // Stepping starts after the main-thread scope has been left. The step is a fixed 1/60
            // second, so how far an animation has got depends on the frame count and not on the
            // speed of the machine.
            for (var frame = 0; frame < frames; frame++)
                host.Step(1 / 60.0);
            host.Screenshot(Path.Combine(folder, $"{name}.png"));
            TextReport.Note(Path.Combine(folder, $"{name}.png"));
        }
    }

    static string Text(string key) => LocalizationManager.GetString(key);

    /// <summary>
    /// Runs as the show action for kit-guide: the text is set before the guide is shown, and the
    /// pointing hand is then added on top and faded in.
    /// </summary>
    static void Explain(TutorialUIGirl guide)
    {
        guide.Set([Text(LocalizationKeys.TutorialTextTrophyRoadA)]);
        guide.Show();
        guide.Add(new TutorialHand()).Fade(true);
    }

    /// <summary>
    /// The button grid is made from the ButtonTone values in ascending order without the highest
    /// one, so a tone added above it would take its place as the one left out. The small buttons
    /// below cover a price, a disabled and a loading state. Cards in the tabbed paper have headers;
    /// those in the section do not, and there they carry a tag, a halo or a lock instead.
    /// </summary>
    static Widget Sheet() =>
        Ui.Column(
                Space.Medium,
                Ui.Row(
                    Space.Large,
                    Kit.Headline(null, TextSize.Display, TextStyles.Logo).Says("VELTRANA"),
                    Kit.Headline().Says("Headline"),
                    Kit.Label().Says(1250.FormatNumber()),
                    Kit.Caption().Says("Caption")
                ),
                Ui.Grid(
                    3,
                    Space.Small,
                    Enum.GetValues<ButtonTone>()
                        .SkipLast(1)
                        .Select(tone => Kit.Button(tone, LocalizationKeys.Select).Size(320, 124))
                ),
                Ui.Row(
                    Space.Small,
                    Kit.SmallButton(ButtonTone.Confirm).Configure(button => button.Set(2000, VirtualCurrency.PC, null)),
                    Kit.SmallButton(ButtonTone.Secondary).Configure(button => button.Set(80, VirtualCurrency.GM, null)),
                    Kit.SmallButton(ButtonTone.Action, LocalizationKeys.Play).Configure(button => button.Enable(false)),
                    Kit.SmallButton(ButtonTone.Action, LocalizationKeys.Play)
                        .Configure(button => button.ShowLoadingAnimation(true)),
                    Kit.IconButton("gear").With(Kit.Badge().Hidden(false))
                ),
                Kit.TabbedPaper(
                    Kit.Tabs(_ => { }, LocalizationKeys.Cards, LocalizationKeys.Emotes),
                    Ui.Row(
                        Space.Small,
                        Card(CardRarity.common, "d1_common_t0", true),
                        Card(CardRarity.rare, "w3_rare_t1", true),
                        Card(CardRarity.epic, "is4_epic_t3", true),
                        Card(CardRarity.legendary, "p8_legendary_t7", true)
                    )
                ),
                Kit.Section(
                    LocalizationKeys.Drivers,
                    Ui.Row(
                        Space.Small,
                        Card(CardRarity.rare, "d3_rare_t1")
                            .With(Kit.Tag(LocalizationKeys.New).At(Anchor.TopRight, 12, 16).Rotated(-8)),
                        Ui.Stack(Ui.Image(Skin.CardHalo).Fill(), Card(CardRarity.special, "d7_epic_t5")),
                        Card(CardRarity.legendary, "d8_legendary_t6")
                            .Configure(card => card.Shade.With(Kit.Icon("lock", 96)).Hidden(false)),
                        Ui.Image(Skin.EmptySlot).Size(Space.CardWidth, Space.CardHeight)
                    )
                ),
                Kit.Panel(
                        Ui.Row(
                            Space.Medium,
                            Kit.Avatar().Configure(avatar => avatar.IsVip = true),
                            Ui.Column(
                                    Space.Small,
                                    Kit.Bar().Configure(bar => bar.Set(9, 20)),
                                    Kit.Well(Kit.Price(1600, VirtualCurrency.PC)).Stretch()
                                )
                                .Flex(),
                            Ui.Column(
                                Space.Small,
                                Kit.Timer().Configure(timer => timer.Text = "01:42:07"),
                                Kit.Plate(Palette.Chrome, Kit.Label(LocalizationKeys.LongestShot))
                            )
                        )
                    )
                    .Stretch(),
                Kit.Bubble(Kit.Strong(LocalizationKeys.IWantARematch))
            )
            .Fill(Space.Margin);

    /// <summary>
    /// The frame follows rarity and the picture follows club, and nothing ties the two together:
    /// Sheet pairs the special frame with d7_epic_t5. Level 6 and 12 of 20 are fixed sample values
    /// that each card shares.
    /// </summary>
    static CardFrame Card(CardRarity rarity, string club, bool header = false)
    {
        var card = Kit.Card(rarity, header);
        card.Header.Localized(LocalizationKeys.Driver);
        card.SetPicture(UIAssetsManager.I.GetClubIconSprite(club));
        // The rarity's number is added to Brand.classic, so a rarity of value 0 gets the classic
        // logo and 2 gets the brand two places on. Brand therefore needs a member at each of these
        // offsets.
        card.BrandMark.Sprite = UIAssetsManager.I.GetSimpleBrandLogo(Brand.classic + (int)rarity);
        card.Strip.Text = "Level 6";
        card.Bar.Set(12, 20);
        card.Arrow.Sprite = UIAssetsManager.I.GetCardArrowSprite(isSmall: true, rarity == CardRarity.rare);
        return card;
    }

    /// <summary>
    /// Kit.Page also yields a Window, so Take opens it in the same way as the sample window.
    /// </summary>
    static Window SamplePage() =>
        Kit.Page(
            LocalizationKeys.Rewards,
            () => { },
            Kit.Rays(1200),
            Kit.Glow(800),
            Ui.Sprite("bags/legendary-shadow", 560).With(Kit.Sparkles(20)),
            Kit.Confetti(60),
            Kit.Pennant(LocalizationKeys.Winner, Palette.Legendary, twoTails: true)
                .At(Anchor.Center, 0, 440)
                .Rotated(4),
            new AnimatedUIClock(96).At(Anchor.Bottom, 0, 200)
        );
}
