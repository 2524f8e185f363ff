using Veltrana.Art.Golfers;
using Veltrana.Contracts;
using Veltrana.Game.Customisation;
using Veltrana.Game.Golfer;
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tests;

public sealed class DressingTests : GolferTest
{
    readonly FemaleModelController golfer = new();

    [Theory]
    [InlineData("hairstyle_f02 pants_f02", "Pants 1, Hair 1")]
    [InlineData("cap_f02 hairstyle_f02 sunglasses_f03", "Cap 1, Pants 2, Sunglasses 2")]
    [InlineData("hairstyle_f03 mask_f02", "Pants 2, Mask 1")]
    [InlineData("earmuff_f02 hairstyle_f03", "Pants 2, Hair 2, EarMuffs 1")]
    public async Task Any_cancelled_preview_returns_to_the_equipped_look(string equipped, string look)
    {
        await golfer.SetModelAsync([
            .. equipped.Split(' ').Select(id => new EquippedCustomItem(id, Item(id).itemClass)),
        ]);
        Assert.Equal(look, Look());
        foreach (
            var preview in "cap_f01 mask_f01 earmuff_f01 sunglasses_f01 hairstyle_f01 pants_f01".Split(' ').Select(Item)
        )
        {
            await golfer.PreviewItemAsync(preview);
            Assert.Single(Look().Split(", "), part => part.Split(' ')[0] is "Cap" or "Mask" or "Hair");
            golfer.HidePreviewItem(preview);
            Assert.Equal(look, Look());
        }
    }

    [Fact]
    public async Task Unknown_ids_from_a_peer_leave_the_base_clothing_and_clubs()
    {
        golfer.HideAllModelParts();
        await golfer.SetModelAsync([
            new("nonsense", ItemClass.C_HAIRSTYLE),
            new("cap_m01", ItemClass.C_CAP),
            new("mask_f01", ItemClass.C_PANTS),
            new(null!, ItemClass.C_SHIRT),
        ]);
        Assert.Equal("Pants 2, Hair 0", Look());

        await golfer.ShowItemsAsync(["nonsense", "sunglasses_f02"]);
        Assert.Equal("Pants 2, Hair 0, Sunglasses 1", Look());

        golfer.Clubs.Init(["Zed", "?", ""]);
        golfer.Clubs.Init([
            Card("p4_epic_t3", ItemClass.ITEM_PUTTER),
            Card("p9", ItemClass.ITEM_PUTTER),
            Card("", ItemClass.ITEM_DRIVER),
        ]);
        Assert.Same(ClubModels.Textures[7], golfer.Clubs.GetClub(CLUB.DRIVER)!.renderer.Material.Texture);
        Assert.Equal(3, golfer.Clubs.selectedPutter);
    }

    [Fact]
    public void Every_design_has_a_mesh_and_paints_a_look_of_its_own()
    {
        var looks = new HashSet<(Garment, bool, int, int)>();
        foreach (var design in Wardrobe.BuiltIn.Designs)
        {
            Assert.InRange(design.Type, 0, GolferMeshes.TypeCount(design.Female, design.Garment) - 1);
            var pixels = new HashCode();
            pixels.AddBytes(design.Paint().Pixels);
            Assert.True(looks.Add((design.Garment, design.Female, design.Type, pixels.ToHashCode())), design.Id);
        }
    }

    [Fact]
    public void Textures_painted_ahead_are_let_go_and_painted_the_same_when_wanted_again()
    {
        var face = new GolferFigure(female: false).Parts(Garment.Skin)[0].Material.Texture!;
        var painted = face.Pixels;

        GolferFigure.LetGoOfPaintedAhead();

        Assert.NotSame(painted, face.Pixels);
        Assert.Equal(painted, face.Pixels);
    }

    [Theory]
    [InlineData(null, 100, 100, 1667)]
    [InlineData(1000, null, 1000, 60)]
    [InlineData(1000, 100, 1000, 60)]
    public void Items_sort_by_a_price_across_currencies_and_coins_win(int? coins, int? gems, int asked, int sorted)
    {
        var item = new CustomItem { catalogItem = new(), storeItem = new() };
        foreach (var (currency, price) in new[] { ("PC", coins), ("GM", gems) }.Where(entry => entry.Item2 is not null))
            item.storeItem.VirtualCurrencyPrices[currency] = price!.Value;
        item.Set();
        Assert.Equal((asked, sorted, false), (item.currencyPrice, item.price, item.isOwned));
    }

    static EquippedCardClient Card(string id, ItemClass itemClass) => new() { equippedCard = new(id, itemClass) };

    static CustomItem Item(string id) =>
        new() { id = id, itemClass = ItemClass.C_CAP + (int)Wardrobe.BuiltIn[id].Garment };

    /// <summary>The shown parts of the classes that have a choice of meshes.</summary>
    string Look() =>
        string.Join(
            ", ",
            Enum.GetValues<Garment>()
                .Select(golfer.Figure.Parts)
                .Where(parts => parts.Length > 1)
                .SelectMany(parts => parts)
                .Where(part => part.Node.ActiveSelf)
                .Select(part => part.Node.Name)
        );
}
