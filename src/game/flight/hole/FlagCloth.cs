using Veltrana.Art;

namespace Veltrana.Game.Flight;

/// <summary>A flag's cloth, hanging from its node along +z. It lifts and flutters with the wind.</summary>
public sealed class FlagCloth : Component
{
    const int Columns = 14,
        Rows = 4;
    const float Length = 0.72f,
        Drop = 0.5f;

    readonly Material material = new("flag") { Color = Color.Hex(0xF4282C), Cull = CullMode.None };
    float shownWind = 0.5f,
        phase;

    /// <summary>From 0, calm, to 1.</summary>
    public float Wind { get; set; } = 0.5f;

    /// <summary>In the world: the cloth hanging still, near enough for the labels that must not cover it.</summary>
    public Bounds Bounds => new Bounds(new(0, -Drop, 0), new(0, 0, Length)).Transformed(Node.WorldMatrix);

    protected override void OnAttach()
    {
        Flutter();
        var mesh = new MeshBuilder();
        mesh.Sheet(Columns, Rows, (column, row) =>
        {
            var uv = new Vector2(column / (float)Columns, row / (float)Rows);
            mesh.Vertex(
                new(0, (uv.Y - 0.5f) * Drop * (1 - uv.X * 0.25f) - Drop / 2, uv.X * Length),
                Vector3.Right,
                Vector3.One,
                uv
            );
        });
        Node.Add(
            new MeshRenderer(mesh.ToMesh("Cloth"), material)
            {
                LocalBounds = Bounds.Around(Vector3.Zero, new(Length * 3)),
            }
        );
    }

    protected override void OnUpdate()
    {
        shownWind = Maths.MoveTowards(shownWind, Wind, Time.Delta);
        phase = (phase + Time.Delta * (3 + 9 * shownWind)) % MathF.Tau;
        Flutter();
    }

    void Flutter() => material.Set("uWind", new Vector2(shownWind, phase));
}
