/*
 * Animates the bag over one timeline of 1.4 seconds: it falls, hits the ground at 0.25 and opens
 * at 0.45. Show drives Pose with the elapsed seconds, and Pose reads height, stretch and tilt from
 * three curves. The caller is told of the opening by a separate delay, which SkipAnimation cancels
 * while it completes the tween. Set dresses the bag and belongs before Show.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Rewards;

/// <summary>The bag on the reward screen: it drops on to the green, gathers itself and bursts.</summary>
public sealed partial class RewardOpenerBag : View
{
    /// <summary>
    /// All in seconds from the start, not shares of the length. ImpactAt has to stay between 0.12
    /// and OpensAt, and OpensAt below 0.55, or the keys of the height curve fall out of order.
    /// </summary>
    const float AppearSeconds = 1.4f,
        ImpactAt = 0.25f,
        OpensAt = 0.45f;
    const float BagSize = 500,
        MouthHeight = 350;

    /// <summary>
    /// Height above the resting place: at 0.185, halfway between two keys, the bag is at 550. After
    /// opening it hops to 84 and settles.
    /// </summary>
    static readonly Curve height = Curve.Linear(
        (0f, 1500f),
        (0.12f, 1100f),
        (ImpactAt, 0f),
        (OpensAt, 0f),
        (0.55f, 70f),
        (0.65f, 84f),
        (0.8f, 0f)
    );
    /// <summary>
    /// Positive values make the bag taller and narrower, negative ones flatter and wider; Pose does
    /// the sum.
    /// </summary>
    static readonly Curve Stretch = Curve.Smooth(
        (0f, 0.2f),
        (0.23f, 0.25f),
        (0.3f, -0.25f),
        (0.42f, -0.32f),
        (0.52f, 0.25f),
        (0.7f, 0f),
        (0.86f, -0.12f),
        (1.05f, 0.05f),
        (AppearSeconds, 0f)
    );
    static readonly Curve Tilt = Curve.Smooth((OpensAt, 0f), (0.6f, 7f), (0.8f, -5f), (1.05f, 2f), (AppearSeconds, 0f));

    Tween? tweener,
        hideTween;
    CancellationTokenSource? delayedTween;

    public Vector3 CardsPosition => cardsPosMarker.WorldPosition;

    /// <summary>
    /// A bag without an icon of its own gets the standard one, and rarities up to common get the
    /// aqua colours.
    /// </summary>
    public void Set(LootBox lb)
    {
        var assets = UIAssetsManager.I;
        bagImg.Sprite = assets.GetLootBoxIcon(lb, shadow: false)
            ?? assets.GetLootBoxIcon(LootBox.standard, shadow: false);
        var rarity = GameGlobals.GetLootBoxRarity(lb);
        var ramp = rarity > CardRarity.common ? Palette.Of(rarity) : Palette.Aqua;
        (rays.Color, glow.Color) = (ramp.Top.WithAlpha(0.55f), ramp.Top.WithAlpha(0.8f));
        fountain.Colors = [Color.White, ramp.Top, ramp.Base, Palette.Legendary.Base, Palette.Action.Base];
    }

    public void Show(Action onComplete)
    {
        SkipAnimation();
        // A fade left from Hide would otherwise end by hiding the bag that is now being shown.
        hideTween?.Kill();
        (bag.Visible, bag.Alpha, light.Alpha) = (true, 1f, 0f);
        // Puts the bag at its starting height at once, so it is not seen where it last lay.
        Pose(0f);
        AM.i.PlaySound(BAG_OPENING.BAG_OUT);
        tweener = Tween
            .Sequence(this)
            .Append(Tween.Between(0f, AppearSeconds, AppearSeconds, Pose).SetEase(Ease.Linear))
            .Insert(OpensAt, light.TweenAlpha(1f, 0.2f))
            .InsertCallback(ImpactAt, HitTheGreen)
            .InsertCallback(OpensAt, Burst);
        // Kept out of the sequence, so that completing the tween on a skip does not send the cards
        // off.
        CallWhenOpen(onComplete, (delayedTween = new()).Token).Forget();
    }

    async Task CallWhenOpen(Action onComplete, CancellationToken cancel)
    {
        await DelayReal(OpensAt, cancel);
        onComplete();
    }

    /// <summary>
    /// The bag stays visible until the fade ends, and a new Show can still stop it.
    /// </summary>
    public void Hide()
    {
        SkipAnimation();
        hideTween?.Kill();
        hideTween = bag.TweenAlpha(0f, 0.2f).OnComplete(() => bag.Visible = false);
    }

    /// <summary>The bag stands open at once, and does not call back.</summary>
    public void SkipAnimation()
    {
        // Completing instead of just stopping leaves the bag in its final pose with the light on.
        tweener?.Kill(complete: true);
        delayedTween?.Cancel();
    }

    /// <summary>A little hop and a spray of stars as a card leaves.</summary>
    public void Recoil()
    {
        stars.Emit(7);
        // Ends the last punch first, so that hops do not add up. Cards leave 0.2 seconds apart and
        // a punch takes 0.18.
        Tween.KillAll(bagImg, complete: true);
        bagImg.Node.PunchScale(new(-0.05f, 0.07f, 0f), 0.18f, vibrato: 2);
    }

    protected override void OnDisable() => bag.Visible = false;

    static UiParticles Spray(Color[] colors, int count, (float, float) speed, (float, float) direction) =>
        new()
        {
            Sprite = Sprites.Get("fx/confetti"),
            Colors = colors,
            Burst = count,
            PlayOnEnable = false,
            Duration = 0,
            Speed = speed,
            Direction = direction,
            Life = (0.9f, 2.2f),
            Gravity = 1100,
            Drag = 1.8f,
            StartSize = (18, 34),
            Spin = (-400, 400),
            Tumbles = true,
        };

    /// <summary>
    /// Sets the starting scale and alpha itself, so the same ring can be used again for the next
    /// bag.
    /// </summary>
    static void Ripple(Widget ring, float seconds)
    {
        ring.Scaled(0.15f).Faded(0.9f);
        ring.Node.TweenScale(1f, seconds).SetEase(Ease.OutQuart);
        ring.TweenAlpha(0f, seconds);
    }

    void Pose(float seconds)
    {
        // At a stretch of -0.32 the bag is 0.68 of its height and 1.224 of its width, which
        // roughly keeps its bulk.
        var (body, taller) = (bagImg.ParentWidget!, Stretch.Evaluate(seconds));
        bagImg.AnchoredY = height.Evaluate(seconds);
        body.Rotated(Tilt.Evaluate(seconds)).Node.LocalScale = new(1f - taller * 0.7f, 1f + taller, 1f);
    }

    void HitTheGreen()
    {
        AM.i.PlaySound(BAG_OPENING.BAG_IMPACT);
        grass.Play();
        Ripple(groundRing, 0.5f);
    }

    /// <summary>
    /// Falls at the same moment as the callback that sends off the cards, as both wait for OpensAt.
    /// </summary>
    void Burst()
    {
        fountain.Play();
        stars.Play();
        Ripple(shockRing, 0.6f);
        Ripple(flash, 0.7f);
    }
}
