using Veltrana.Art;

namespace Veltrana.Game.Flight;

/// <summary>The ball of the tutorial's opening, which bounces twice and drops. Its events 0 to 2 mark those moments.</summary>
public sealed class ShowOffBall : Component
{
    const float Radius = 0.04f;

    /// <summary>Each stretch: where it ends, in metres from the cup; its seconds; and the height of its arc.</summary>
    static readonly (Vector3 To, float Seconds, float Arc)[] Stretches =
    [
        (new(-1.5f, 0, -3.2f), 0.6f, 0.5f),
        (new(-0.7f, 0, -1.5f), 0.65f, 0.55f),
        (Vector3.Zero, 0.95f, 0),
    ];
    static readonly Vector3 Start = new(-4, 5, -9);

    readonly EventForwarder events = new();
    readonly Node ball = new("Ball");

    public void Show()
    {
        var cup = GameObjectFinder.i.trHole.Position;
        var (from, shot) = (cup + Start, Tween.Sequence(this));
        ball.Position = from;
        ball.SetActive(true);
        foreach (var (index, (offset, seconds, arc)) in Stretches.Index())
        {
            var (start, end) = (from, cup + offset + Vector3.Up * Radius);
            shot.Append(
                Tween
                    .Between(0, 1, seconds, t =>
                        ball.Position = Vector3.Lerp(start, end, t) + Vector3.Up * (4 * arc * t * (1 - t))
                    )
                    .SetEase(arc > 0 ? Ease.Linear : Ease.OutSine)
            );
            shot.AppendCallback(() => events.ForwardEvent(index));
            from = end;
        }
        shot.Append(ball.TweenY(cup.Y - 0.2f, 0.18f).SetEase(Ease.InQuad)).AppendCallback(() => ball.SetActive(false));
    }

    protected override void OnAttach()
    {
        var mesh = new MeshBuilder();
        mesh.Ball(Vector3.Zero, new(Radius * 1.3f), Vector3.One);
        ball.Add(new MeshRenderer(mesh.ToMesh("Ball"), Material.Lit(Color.White)));
        Node.AddChild(ball).SetActive(false);
        Node.Add(events);
    }
}
