/*
 * Handles a button's press and its loading cover. A press swaps in the pressed sprite and shrinks
 * the button; lifting, leaving and disabling all end in Release, which restores both. OnStart sets
 * the two scales that this moves between. Lifting on a button that has a currency but is not
 * interactable opens the store popup for that currency.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Menu;

public partial class UIButton
{
    const float LoadingOpacity = 0.75f;

    public Vector3 onClickScale = new(0.9f);
    public float scaleDuration = 0.15f;
    public bool changePivot;
    public bool ogScaleIsOne;
    public bool disableAnimations;

    bool isPointerDown;
    Vector2 ogScale = Vector2.One;
    Vector2 animScale;
    Tween? scaleTween;
    Sprite? restingLook;
    Image? loadingPanel;
    Image? loadingCircle;
    Tween? loadingAnimSeq;

    /// <summary>
    /// A currency keeps the button pressable while it is not interactable, so that the press can
    /// lead to the store. ForceDisable overrules both.
    /// </summary>
    bool IsPressable => (Interactable || vc != VirtualCurrency.NULL) && !forceDisabled;
    /// <summary>
    /// Stays true during the fade-out, as the panel is hidden only when that ends, so presses are
    /// ignored for those 0.35 seconds too.
    /// </summary>
    bool IsLoading => loadingPanel is { Node.ActiveInHierarchy: true };

    /// <summary>
    /// With the default onClickScale of 0.9, a button at scale 1 shrinks to 0.9 when pressed.
    /// </summary>
    public void SetScale(Vector3 scale) =>
        (ogScale, animScale) = (scale.AsVector2(), (scale * onClickScale).AsVector2());

    public void SetAnimationScale(Vector3 scale) => animScale = scale.AsVector2();

    public void ShowLoadingAnimation(bool show)
    {
        if (show)
            loadingPanel ??= this.Add(
                Ui.Image(null, loadingCircle = Kit.Spinner().Size(Auto).Fill(Space.Small))
                    .Tint(Palette.Ink.WithAlpha(0))
                    .Fill()
            );
        // Hiding before the first show has nothing to do, since the panel is built only when first
        // needed.
        if (loadingPanel is null)
            return;
        // Also drops a fade-out's completion step, which would otherwise hide a panel that has
        // just been shown again.
        loadingAnimSeq?.Kill();
        loadingCircle!.Visible = show;
        btnTextTMP?.Alpha = show ? 0 : 1;
        if (show)
        {
            // The cover copies the button's present sprite to have the same shape.
            loadingPanel.Sprite = Sprite;
            loadingPanel.Visible = true;
            loadingAnimSeq = loadingPanel.TweenOpacity(LoadingOpacity, 0.55f).SetEase(Ease.OutQuart);
        }
        else
            loadingAnimSeq = loadingPanel
                .TweenOpacity(0, 0.35f)
                .SetEase(Ease.OutQuart)
                .OnComplete(() => loadingPanel.Visible = false);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!IsPressable || IsLoading)
            return;
        isPointerDown = true;
        restingLook = Sprite;
        Sprite = Skin.PressedOf(Sprite) ?? Sprite;
        ScaleTo(animScale.X);
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        Release();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        // Must be read before Release clears isPointerDown. A finger that slid off has cleared it
        // already, so lifting it then opens nothing.
        var isUnaffordable = isPointerDown && IsPressable && !Interactable && !IsLoading;
        Release();
        if (isUnaffordable)
            StoreScreenManager.I?.ShowStorePopup(vc, null, null);
    }

    protected override void OnStart()
    {
        // A button that starts in the middle of growing in has not reached its own scale yet.
        SetScale(ogScaleIsOne || Node.LocalScale.X == 0 || Tween.IsTweening(Node) ? Vector3.One : Node.LocalScale);
        if (changePivot)
            MovePivot(Anchor.Center);
    }

    /// <summary>
    /// A button disabled while held would otherwise come back small and in its pressed look.
    /// </summary>
    protected override void OnDisable() => Release();

    /// <summary>
    /// Skips the fade so that SetAndEnable hands back a button that takes presses at once.
    /// </summary>
    void StopLoadingAtOnce()
    {
        if (loadingPanel is not { Visible: true })
            return;
        loadingPanel.Visible = false;
        btnTextTMP?.Alpha = 1;
    }

    void Release()
    {
        if (!isPointerDown)
            return;
        isPointerDown = false;
        // Restores the look only if the pressed one is still on; a sprite set during the press
        // stays.
        if (Sprite is not null && Sprite == Skin.PressedOf(restingLook))
            Sprite = restingLook;
        ScaleTo(ogScale.X);
    }

    void ScaleTo(float scale)
    {
        if (disableAnimations)
            return;
        // Only one scale tween may run, or a quick release would pull against the press.
        scaleTween?.Kill();
        scaleTween = Node.TweenScale(scale, scaleDuration);
    }
}
