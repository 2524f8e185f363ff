namespace Veltrana.Game.Golfer;

public sealed partial class PuttGuide
{
    /// <summary>A bead is drawn with a rim, which makes it this much larger than its dot.</summary>
    const float BeadOutline = 1.6f;

    readonly Node trTrail = new("Trail"),
        trPuttArrow = new("Arrow") { LocalScale = Vector3.Zero };
    readonly Decal sprPuttArrow = new(Markers.Arrow()),
        sprRollsOn = new(Markers.Arrow());
    readonly Material matPuttBuildup = Markers.Ring();
    readonly ParticleSystem psPathGuide = new(Markers.Bead())
    {
        Looping = true,
        RateOverDistance = 4,
        Lifespan = PreviewSeconds,
        Size = DotSize * BeadOutline,
    };
    Node trPuttBuildup = null!,
        trGhostBall = null!;

    protected override void OnAttach()
    {
        Node.AddChild(trPuttArrow).AddChild(sprPuttArrow);
        matPuttBuildup.Set(Markers.Cutout, 0.5f);
        trPuttBuildup = Node.AddChild(new Decal(matPuttBuildup) { Reach = 4 }).Node;
        Node.AddChild(trTrail).Add(psPathGuide);
        Node.AddChild(sprRollsOn);
        sprRollsOn.Node.LocalScale = new(ArrowWidth / 2, 1, RollsOnLength / 2);
        sprRollsOn.Material.Set(Markers.Aspect, RollsOnLength / ArrowWidth);
        sprRollsOn.Node.SetActive(false);
        trGhostBall = trTrail
            .AddChild(
                new MeshRenderer(BallView.Sphere, Material.Transparent(Color.White.WithAlpha(0.55f)))
                {
                    CastsShadow = false,
                }
            )
            .Node;
        trGhostBall.SetActive(false);
    }

    void SizeArrow(float length)
    {
        sprPuttArrow.Node.LocalPosition = Vector3.Forward * (length / 2);
        sprPuttArrow.Node.LocalScale = new(ArrowWidth / 2, 1, length / 2);
        sprPuttArrow.Material.Set(Markers.Aspect, length / ArrowWidth);
    }
}
