/*
 * Builds the sample window that KitShots opens and photographs as kit-window, with a club card on
 * a stage above rows of controls and a confirm button. The close callback is empty, since the
 * window is only looked at.
 */
using Veltrana.Desktop;
using Veltrana.Engine.Widgets;
using Veltrana.Game.Core;
using Veltrana.Game.Menu;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Tools;

static partial class KitShots
{
    /// <summary>
    /// The values put the controls in different states. The bar gets 64 against 50, a first value
    /// above its second, where the sheet's bars stay below theirs at 9 of 20 and 12 of 20. One
    /// toggle is switched on and the one in the paper well is left as built. The return type is
    /// Window, not Widget, so that Shoot can hand it to a callback that calls Open.
    /// </summary>
    static Window SampleWindow() =>
        Kit.Window(
            LocalizationKeys.Settings,
            () => { },
            Kit.Stage(
                Ui.Row(
                    Space.Large,
                    Kit.Tile(CardRarity.rare, Ui.Sprite("clubs/d2_common_t1", 290)).Size(340, 400),
                    Ui.Column(
                            Space.Medium,
                            Kit.Headline(LocalizationKeys.Level, TextSize.Headline, TextStyles.Mint),
                            Kit.Bar(Palette.Gain, 60).Configure(bar => bar.Set(64, 50)),
                            Kit.Caption(LocalizationKeys.UpgradeAvailable)
                        )
                        .Flex()
                )
            ),
            Ui.Row(
                Space.Medium,
                Kit.Icon("music"),
                Kit.Strong(LocalizationKeys.Music),
                Ui.Spacer(),
                Kit.Slider().Configure(slider => slider.Value = 0.6f),
                Ui.Gap(Space.Large),
                Kit.Toggle().Configure(toggle => toggle.IsOn = true)
            ),
            Kit.Divider(),
            Kit.Dropdown([LocalizationKeys.Bug, LocalizationKeys.Refund]),
            Kit.Input(LocalizationKeys.EnterYourEmailAddress),
            Kit.PaperWell(
                    Ui.Row(
                        Space.Small,
                        Kit.Body(LocalizationKeys.Prize),
                        Ui.Spacer(),
                        Kit.Heading(LocalizationKeys.Free),
                        Kit.Toggle()
                    )
                )
                .Stretch(),
            Kit.Button(ButtonTone.Confirm, LocalizationKeys.Select).Size(740, 156)
        );
}
