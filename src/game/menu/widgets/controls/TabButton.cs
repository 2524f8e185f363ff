/*
 * A button whose look follows IsChosen and not whether it can be pressed. The setter gives the
 * same sprite to the present, the active and the disabled look, so SetAndEnable and Enable, which
 * put on one of these, cannot undo the choice.
 */
namespace Veltrana.Game.Menu;

/// <summary>One tab: cream while chosen, dark otherwise.</summary>
public sealed class TabButton : UIButton
{
    public const float TabHeight = 92;

    /// <summary>
    /// Text colouring by the base is off, as Enable would otherwise paint white over the colour
    /// that IsChosen sets.
    /// </summary>
    public TabButton(string key)
        : base(Kit.Heading(key, TextSize.Large).Caps().OneLine())
    {
        (disableAnimations, changeTextColor) = (true, false);
        this.Height(TabHeight).Min(width: 280).Pad(left: Space.Medium, top: Space.Small, right: Space.Medium);
        IsChosen = false;
    }

    public bool IsChosen
    {
        get;
        set
        {
            field = value;
            Sprite = activeBtnSpr = disabledBtnSpr = Skin.Tab(value);
            btnTextTMP.Color = value ? Palette.Pine : Palette.Mint;
        }
    }
}
