/*
 * Builds decorative images and particles that the caller adds to a parent. Spinner and Rays pass
 * through Turning, which adds a component that rotates the image's node on every update, while
 * Rays and Glow share Halo for their centring and tint. The particle builders only fill in
 * settings: Sparkles and Confetti are given a rate, and Burst a single count that waits for Play.
 */
namespace Veltrana.Game.Menu;

public static partial class Kit
{
    /// <summary>
    /// At 360 degrees a second the spinner makes one turn each second; the default of 12 for the
    /// rays takes 30 seconds.
    /// </summary>
    public static Image Spinner(float size = 96) => Turning(Ui.Sprite("fx/spinner", size), -360);

    /// <summary>Slowly turning rays, centred on the parent without taking room in it.</summary>
    public static Image Rays(float size, Color? color = null, float degreesPerSecond = -12) =>
        Turning(Halo("fx/rays", size, color), degreesPerSecond);

    /// <summary>
    /// The still counterpart of Rays, with the same centring and the same colour when none is
    /// given.
    /// </summary>
    public static Image Glow(float size, Color? color = null) => Halo("fx/glow", size, color);

    /// <summary>Stars twinkling all over the parent.</summary>
    public static UiParticles Sparkles(float perSecond = 5) =>
        new UiParticles
        {
            Sprite = Sprites.Get("fx/sparkle"),
            Colors = [Color.White, Palette.CoinText],
            Rate = perSecond,
            Speed = (0, 20),
            StartSize = (24, 56),
            EndScale = 0.3f,
        }.Fill();

    /// <summary>Stars thrown from the parent's middle at each <c>Play</c>.</summary>
    public static UiParticles Burst(Color? color = null) =>
        new UiParticles
        {
            Sprite = Sprites.Get("fx/sparkle"),
            Colors = [Color.White, color ?? Palette.CoinText],
            Burst = 36,
            PlayOnEnable = false,
            Duration = 0,
            Speed = (400, 1400),
            Drag = 3,
            StartSize = (30, 80),
            Spin = (-180, 180),
            EndScale = 0.2f,
        }
            .At(Anchor.Center)
            .Size(40);

    /// <summary>Confetti falling from the parent's top edge.</summary>
    public static UiParticles Confetti(float perSecond = 30) =>
        new UiParticles
        {
            Sprite = Sprites.Get("fx/confetti"),
            Colors = [Color.White, Palette.Mint, Palette.Legendary.Base, Palette.Action.Base, Palette.Special.Base],
            Rate = perSecond,
            Life = (2.5f, 4),
            Speed = (80, 320),
            Direction = (200, 340),
            Gravity = 320,
            Drag = 1,
            StartSize = (18, 30),
            Spin = (-300, 300),
            Tumbles = true,
        }
            .At(Anchor.Top)
            .FillX()
            .Height(10);

    /// <summary>
    /// Only the fallback colour is made see-through here. A colour passed in is used as it is, so
    /// the caller sets its opacity, as LockedPage does with 0.25.
    /// </summary>
    static Image Halo(string sprite, float size, Color? color) =>
        Ui.Sprite(sprite, size).At(Anchor.Center).Tint(color ?? Palette.Legendary.Top.WithAlpha(0.7f));

    static Image Turning(Image image, float degreesPerSecond) =>
        image.Configure(i => i.Node.Add(new Turner(degreesPerSecond)));

    /// <summary>
    /// Turns the node it is added to, so each turning image needs one of its own.
    /// </summary>
    sealed class Turner(float degreesPerSecond) : Component
    {
        /// <summary>
        /// Scaling by the frame's time keeps the speed equal at any frame rate: -360 over 1/60 of a
        /// second is -6 degrees. Unscaled time keeps a spinner turning while game time is slowed or
        /// stopped.
        /// </summary>
        protected override void OnUpdate() => Node.Rotate(0, 0, degreesPerSecond * Time.UnscaledDelta);
    }
}
