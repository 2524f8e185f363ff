/*
 * Works out and shows one figure of a club. Set reads the value at the present level and the gain
 * of the next one, then scales all three fills against the same class-wide maximum, so bars of
 * different clubs in a class can be compared by length.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Cards;

/// <summary>One figure of a club on a bar: its value, what the next level adds and the most that this club reaches.</summary>
public partial class ClubPropertyBarUIObject : View
{
    protected Label propertyNameText = null!,
        propertyValueText = null!,
        updgradeValueText = null!;
    protected Image actualValueProgressbar = null!,
        upgradeValueProgressbar = null!;

    protected float ActualValue { get; private set; }
    protected float UpgradeValue { get; private set; }

    /// <summary>
    /// Keeps at most one decimal and drops a zero one, so 12 stays "12".
    /// </summary>
    public static string Number(float value) => Numbers.Decimal(value, "0.#");

    public void Set(ClubProperty clubProperty, ClubCardUIObject clubCard)
    {
        var classMax = InventoryScreenManager.I.GetClubCardPropertyMaxValue(clubCard.itemClass, clubProperty.name);
        ActualValue = clubCard.ValueAt(clubProperty, clubCard.level);
        // The next level is looked up only for an upgradable club. A figure that would fall counts
        // as a gain of 0, which also hides the "+" label.
        UpgradeValue = clubCard.IsUpradable()
            ? MathF.Max(0f, clubCard.ValueAt(clubProperty, clubCard.level + 1) - ActualValue)
            : 0f;

        icon.Sprite = Sprites.Get($"icons/{IconOf(clubProperty.clubCardProperty)}");
        propertyNameText.Text = GameGlobals.GetClubPropertyName(clubProperty.clubCardProperty);
        propertyValueText.Text = Number(ActualValue);
        updgradeValueText.Text = "+" + Number(UpgradeValue);
        updgradeValueText.Visible = UpgradeValue > 0f;
        actualValueProgressbar.FillAmount = Maths.InverseLerp(0f, classMax, ActualValue);
        // Includes the present value, since this fill also starts at zero. With a class maximum of
        // 200, a value of 100 and a gain of 10, the fills are 0.5 and 0.55.
        upgradeValueProgressbar.FillAmount = Maths.InverseLerp(0f, classMax, ActualValue + UpgradeValue);
        maxValueProgressbar.FillAmount = Maths.InverseLerp(
            0f,
            classMax,
            clubCard.GetPropertyMaxValue(clubProperty.name)
        );
    }

    static Image Fill(Ramp ramp) => Ui.Image(Skin.Bar(ramp)).Filled(FillMethod.FromLeft, 0).Fill();

    /// <summary>
    /// Any property not listed, distance included, gets the distance icon.
    /// </summary>
    static string IconOf(GameGlobals.ClubCardProperty property) =>
        property switch
        {
            GameGlobals.ClubCardProperty.accuracy => "accuracy",
            GameGlobals.ClubCardProperty.topSpin => "top-spin",
            GameGlobals.ClubCardProperty.backSpin => "back-spin",
            GameGlobals.ClubCardProperty.sideSpin => "side-spin",
            GameGlobals.ClubCardProperty.aimingSpeed => "aim-speed",
            GameGlobals.ClubCardProperty.overpower => "overpower",
            _ => "distance",
        };
}
