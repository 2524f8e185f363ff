/*
 * Builds the mesh of one plant from code, as tubes, triangles and leaf cards gathered in a single
 * shared prop. Model picks a builder by the species' form, and the builder calls shared helpers
 * for stems, boughs and fronds that append to that prop. Part counts come from the level of
 * detail, and irregularity from one seeded generator whose results depend on the order of draws.
 * Nothing empties the prop between calls, so an instance is good for one call of Model.
 */
using static Veltrana.Art.Shaping;

namespace Veltrana.Art.Courses;

/// <summary>Models one variant of a species at one level of detail.</summary>
sealed partial class PlantModeller(PlantSpecies species, int variant, Detail detail)
{
    readonly Prop prop = new();
    /// <summary>
    /// The seed rests on variant and height alone, so a plant comes out the same on each run:
    /// variant 2 at 16 m gives 262 + 160 = 422. Adding or reordering a draw changes whatever is
    /// drawn after it.
    /// </summary>
    readonly Random random = new(variant * 131 + (int)(species.Height * 10));
    readonly Vector3 dark = Rgb(species.Dark),
        light = Rgb(species.Light),
        bark = Rgb(species.Bark);

    MeshBuilder Solid => prop.Solid;
    bool IsNear => detail == Detail.Near;
    float Turn => variant * 1.7f;

    public Prop Model(CourseTheme theme)
    {
        switch (species.Form)
        {
            case PlantForm.Broadleaf:
                Broadleaf();
                break;
            case PlantForm.Column:
                Column();
                break;
            case PlantForm.Bush:
                Bush();
                break;
            case PlantForm.Conifer:
                Conifer();
                break;
            case PlantForm.Palm:
                Palm();
                break;
            case PlantForm.Fern:
                Fronds(Vector3.Zero, ByDetail(11, 7, 5, 3), 1.3f, 0.6f);
                break;
            case PlantForm.Cactus:
                Cactus();
                break;
            case PlantForm.Barrel:
                Barrel();
                break;
            case PlantForm.Rosette:
                Rosette();
                break;
            case PlantForm.Rock:
                Stones(theme["rock"]);
                break;
        }
        return prop;
    }

    /// <summary>
    /// The detail level is the index, so a call with two counts is valid only under a check such as
    /// detail &lt; Detail.Far; a missing entry throws.
    /// </summary>
    int ByDetail(params ReadOnlySpan<int> counts) => counts[(int)detail];

    /// <summary>
    /// A point on a tube's path: x, y and z are its centre and w the tube's radius there.
    /// </summary>
    static Vector4 At(Vector3 point, float radius) => new(point, radius);

    static Vector4 Above(float height, float radius) => new(0, height, 0, radius);

    void Conifer()
    {
        if (detail < Detail.Far)
            Solid.Tube(
                [Above(-0.6f, species.Radius * 0.12f), Above(species.Height * 0.35f, 0.2f)],
                ByDetail(6, 4),
                1,
                (_, along) => bark * Mix(1, 0.5f, along)
            );
        int skirts = ByDetail(11, 7, 5, 2),
            boughs = ByDetail(12, 8, 5, 4);
        // Fewer skirts each hang longer, so the crown stays covered: in a crown 14 m deep, eleven
        // skirts hang 0.207 * 14 = 2.9 m and five hang 0.3 * 14 = 4.2 m.
        var hang = species.CrownDepth * (detail == Detail.Distant ? 0.62f : 0.13f + 0.85f / skirts);
        for (var skirt = 0; skirt < skirts; skirt++)
        {
            var up = skirt / (skirts - 1f);
            // The top hem sits 0.8 * hang below the height and the top skirt hangs by that same
            // 0.8, so its root lands on the plant's height before Bough jitters it. Change the two
            // factors together.
            var hem = Mix(species.Height - species.CrownDepth, species.Height - hang * 0.8f, up);
            var reach = species.Radius * Mix(1, detail == Detail.Distant ? 0.6f : 0.12f + 0.9f / skirts, up);
            var tip = Mix(Mix(dark, light, 0.62f), light, up);
            // Half a sector is pi / boughs, and the extra quarter makes neighbours overlap: twelve
            // boughs spread 18.75 degrees to each side where 15 would just meet.
            for (var bough = 0; bough < boughs; bough++)
                Bough(
                    Turn + skirt * GoldenAngle + bough * MathF.Tau / boughs,
                    MathF.PI / boughs * 1.25f,
                    hem,
                    hang * Mix(1, 0.8f, up),
                    reach,
                    tip
                );
        }
    }

    void Bough(float heading, float spread, float hem, float hang, float reach, Vector3 tip)
    {
        reach *= random.Between(0.88f, 1.12f);
        hem += random.Between(-0.2f, 0.2f);
        Vector3 Normal(float lean) => Vector3.Normalize(Compass(heading + lean) + Vector3.UnitY * 0.7f);
        int Edge(float side, float share) =>
            Solid.Vertex(
                Compass(heading + side * spread) * reach * share + Vector3.UnitY * (hem + 0.3f),
                Normal(side * 0.5f),
                tip * (detail < Detail.Far ? 0.7f : 0.95f)
            );
        var root = Solid.Vertex(
            Vector3.UnitY * (hem + hang),
            Normal(0),
            Mix(dark, tip, Ramp(0.75f, 1, (hem + hang) / species.Height))
        );
        if (detail >= Detail.Far)
        {
            Solid.Triangle(root, Edge(-0.9f, 1), Edge(0.9f, 1));
            return;
        }
        Solid.Quad(
            root,
            Edge(-1, 0.74f),
            Solid.Vertex(Compass(heading) * reach + Vector3.UnitY * (hem - 0.2f), Normal(0), tip * 1.1f),
            Edge(1, 0.74f)
        );
    }

    void Palm()
    {
        // PlantSpecies.Crown places the palm's sphere at this same height less 0.8, so move both
        // together.
        var top = Compass(Turn) * species.Height * 0.12f + Vector3.UnitY * (species.Height - 0.8f);
        // The middle points take less of the lean than of the height (10% against 30% at the
        // first), which bends the trunk. The 18 in the colour equals the ring count of the nearest
        // level; change them together to keep the bands.
        Solid.Tube(
            [
                Above(-0.4f, 0.46f),
                At(top * new Vector3(0.1f, 0.3f, 0.1f), 0.28f),
                At(top * new Vector3(0.45f, 0.68f, 0.45f), 0.23f),
                At(top, 0.21f),
            ],
            ByDetail(6, 4, 3, 3),
            ByDetail(18, 3, 2, 1),
            (_, along) => bark * ((int)MathF.Round(along * 18) % 2 == 0 ? 1 : 0.82f)
        );
        for (var nut = 0; IsNear && nut < 3; nut++)
            Solid.Ball(top + Compass(Turn + nut * 2.1f) * 0.36f - Vector3.UnitY * 0.35f, new(0.24f), bark * 0.6f, 6);
        Fronds(top, ByDetail(17, 13, 10, 6), 1.2f, -0.2f);
    }

    void Fronds(Vector3 root, int count, float steepest, float flattest)
    {
        var leaflets = ByDetail(species.Form == PlantForm.Fern ? 6 : 11, 3, 1, 1);
        for (var frond = 0; frond < count; frond++)
        {
            // Needs a count of two or more. Age 0 is the steepest, lightest frond and 1 the
            // flattest, darkest.
            var age = frond / (count - 1f);
            var (outward, across) = (
                Compass(Turn + frond * GoldenAngle),
                Compass(Turn + frond * GoldenAngle + MathF.PI / 2)
            );
            var (rise, length) = (Mix(steepest, flattest, age), species.Radius * random.Between(0.92f, 1.1f));
            var colour = Mix(light, dark, age * 0.85f);
            // Height along the rib goes as along * sin(rise) - 0.55 * along * along, so it climbs
            // and then droops: at a rise of 0.6 the tip ends only about 0.015 of the length above
            // the root.
            Vector3 Rib(float along) =>
                root
                + length
                    * along
                    * (outward * MathF.Cos(rise * 0.85f) + Vector3.UnitY * (MathF.Sin(rise) - 0.55f * along));
            // Each leaflet's base reaches 0.9 of a step either way, so neighbours overlap. With a
            // single leaflet the clamps stretch it from 0 to 1.04, and one pair of triangles makes
            // the whole frond.
            for (var leaflet = 0.5f; leaflet < leaflets; leaflet++)
            for (var side = -1; side <= 1; side += 2)
            {
                var along = leaflet / leaflets;
                var width = MathF.Sin(Mix(0.55f, 2.8f, along)) * length * (IsNear ? 0.24f : 0.2f);
                var normal = Vector3.Normalize(Vector3.UnitY + across * side * 0.5f + outward * along * 0.7f);
                Solid.Triangle(
                    Solid.Vertex(Rib(MathF.Max(0, along - 0.9f / leaflets)), normal, colour * 0.8f),
                    Solid.Vertex(Rib(MathF.Min(1.04f, along + 0.9f / leaflets)), normal, colour * 0.9f),
                    Solid.Vertex(
                        Rib(along + 0.1f) + across * side * width - Vector3.UnitY * width * 0.45f,
                        normal,
                        colour * 1.12f
                    )
                );
            }
        }
    }

    void Cactus()
    {
        float height = species.Height,
            girth = 0.14f + height * 0.058f;
        Stem(
            ByDetail(8, 4, 2, 1),
            Above(-0.3f, girth * 0.85f),
            Above(height * 0.5f, girth * 1.05f),
            Above(height * 0.9f, girth),
            Above(height * 0.98f, girth * 0.6f),
            Above(height, detail < Detail.Far ? 0 : girth * 0.7f)
        );
        // Each arm takes two draws whatever the detail, so a given arm keeps its heights from
        // level to level. Keep that count equal, or the plant changes shape as detail switches.
        for (var arm = 0; arm < (detail == Detail.Distant ? 1 : 2 + variant % 2); arm++)
        {
            var reach = Compass(Turn + arm * 2.8f) * height * 0.22f;
            var shoulder = Vector3.UnitY * height * random.Between(0.27f, 0.5f);
            var hand = shoulder + reach + Vector3.UnitY * height * random.Between(0.26f, 0.36f);
            var thick = girth * 0.68f;
            Stem(
                ByDetail(8, 4, 2, 2),
                At(shoulder, thick * 0.8f),
                At(shoulder + reach * 0.7f, thick),
                At(shoulder + reach + Vector3.UnitY * height * 0.11f, thick),
                At(hand, thick * 0.9f),
                At(hand + Vector3.UnitY * thick * 0.8f, detail < Detail.Far ? 0 : thick * 0.7f)
            );
        }
    }

    void Barrel()
    {
        var (height, girth) = (species.Height, species.Radius);
        Stem(
            ByDetail(5, 3, 2, 2),
            Above(-0.1f, girth * 0.7f),
            Above(height * 0.4f, girth),
            Above(height * 0.85f, girth * 0.75f),
            Above(height, 0)
        );
        // The bark colour serves as the flower here, such as 0xFFD840 for CACTUS_BALL, with its
        // lower half darkened.
        prop.Cards.Add(
            new LeafCard(
                Foliage.Sprig,
                Vector3.UnitY * (height + 0.05f),
                Vector3.UnitY,
                girth * 0.7f,
                0,
                bark,
                bark * 0.85f
            )
        );
    }

    /// <summary>
    /// Even sides are darkened and odd ones lightened to make ribs, so the nearest side count has
    /// to stay even for them to alternate all the way round.
    /// </summary>
    void Stem(int rings, params Vector4[] path) =>
        Solid.Tube(path, ByDetail(14, 5, 3, 3), rings, (side, along) =>
            Mix(dark, light, along) * (IsNear ? Mix(0.8f, 1.15f, side % 2) : 1)
        );

    void Rosette()
    {
        // A plant as tall as its crown is deep has its heart at ground level and gets no trunk
        // (ALOE, 1.3 - 1.3 = 0). YUCCA's is 2.8 - 1.3 = 1.5 m up, which also lets its lowest
        // leaves droop to -0.5 radians.
        var heart = Vector3.UnitY * (species.Height - species.CrownDepth);
        if (heart.Y > 0)
            Solid.Tube([Above(-0.2f, 0.24f), At(heart, 0.18f)], ByDetail(6, 3, 3, 3), 1, (_, _) => bark);
        var leaves = ByDetail(26, 14, 8, 5);
        for (var leaf = 0; leaf < leaves; leaf++)
        {
            var rise = Mix(1.45f, heart.Y > 0 ? -0.5f : 0.25f, leaf / (leaves - 1f));
            var reach =
                (Compass(Turn + leaf * GoldenAngle) * MathF.Cos(rise) + Vector3.UnitY * MathF.Sin(rise))
                * species.Radius;
            var across = Compass(Turn + leaf * GoldenAngle + MathF.PI / 2) * species.Radius * (IsNear ? 0.11f : 0.17f);
            var normal = Vector3.Normalize(reach + Vector3.UnitY);
            Solid.Quad(
                Solid.Vertex(heart, normal, dark * 0.7f),
                Solid.Vertex(heart + reach * 0.4f - across, normal, dark),
                Solid.Vertex(heart + reach, normal, light),
                Solid.Vertex(heart + reach * 0.4f + across, normal, Mix(dark, light, 0.6f))
            );
        }
    }

    void Stones(Vector3 colour)
    {
        Rocks.Add(Solid, Vector3.UnitY * 0.2f, 1.05f, colour, variant, ByDetail(7, 5, 4, 4));
        // Each small stone takes a seed of its own, from variant + 1 on, so it does not copy the
        // main rock's shape.
        for (var stone = 0; stone < ByDetail(2, 1, 0, 0); stone++)
            Rocks.Add(
                Solid,
                Compass(Turn + stone * 2) * 1.3f,
                random.Between(0.4f, 0.7f),
                colour,
                variant + stone + 1,
                5
            );
    }
}
