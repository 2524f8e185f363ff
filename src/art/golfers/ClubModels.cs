namespace Veltrana.Art.Golfers;

/// <summary>Makes the clubs that a golfer holds. A model number picks the brand.</summary>
public static class ClubModels
{
    static readonly string[] Brands =
    [
        "classic",
        "shuttle",
        "phoenix",
        "triumph",
        "majestic",
        "flamingo",
        "chocolate",
        "zorro",
    ];

    /// <summary>One for each model number. They suit every shape.</summary>
    public static IReadOnlyList<Texture> Textures =>
        field ??= [
            .. Brands.Select(brand =>
                ClothPainter.PaintClub(
                    Wardrobe
                        .BuiltIn.Of(female: false, Garment.Shirt)
                        .First(shirt => shirt.Brand == brand && shirt.Pattern != "band")
                )
            ),
        ];

    /// <summary>A club on a node of its own, to go under <see cref="GolferFigure.ClubHolder"/>.</summary>
    public static MeshRenderer Create(ClubShape shape, int model = 0) =>
        new Node(shape.ToString()).Add(
            new MeshRenderer(
                GolferMeshes.Club(shape),
                new Material(GolferFigure.ShaderName) { Texture = Textures[model] }
            )
        );
}
