namespace Veltrana.Game.Core;

/// <summary>A way of striking the ball, with the launch speeds that were measured for a few distances.</summary>
sealed class Swing(TableRow row)
{
    readonly Curve powerByYards = Curve.Linear([.. row.Floats("yards").Zip(row.Floats("powers"))]);

    public float Loft { get; } = row.Float("loft");
    public float Spin { get; } = row.Float("spin");
    public float ShortestYards { get; } = row.Floats("yards")[0];

    public float PowerFor(float yards) => powerByYards.Evaluate(yards);
}
