/*
 * Chooses which garments the golfer shows and loads their textures before changing the parts.
 * Equipped and previewed pieces go through PutOn, which also hides the head-wear they clash with;
 * avatars and base outfits use Show, which touches only the piece's own garment. Equipped looks up
 * the items list, which previews never change, so ShowEquippedItemsAsync can restore the look from
 * it.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Customisation;

public abstract partial class UIModelController
{
    protected ClothingDesign[] BaseOutfit => Wardrobe.BuiltIn.BaseOutfit(Figure.Female);

    /// <summary>
    /// Judged by the equipped list, not by the parts now visible.
    /// </summary>
    bool HairShows => Equipped(Garment.Cap) is null && Equipped(Garment.Mask) is null;

    public Task SetModelAsync(List<EquippedCustomItem> items)
    {
        // Stored first, because Equipped and HairShows read it while the golfer is dressed. The
        // list is kept by reference.
        this.items = items;
        return ShowEquippedItemsAsync();
    }

    public Task ShowEquippedItemsAsync() =>
        Task.WhenAll(Enum.GetValues<Garment>().Select(garment => ShowAsync(garment, Equipped(garment))));

    public Task ShowItemAsync(EquippedCustomItem item) =>
        GarmentOf(item.itemClass) is { } garment ? ShowAsync(garment, Fitting(item.id, garment)) : Task.CompletedTask;

    public Task PreviewItemAsync(CustomItem item) => ShowOutfitAsync([item]);

    /// <summary>A previewed piece of head-wear hides other classes too, so the whole equipped look is put back.</summary>
    public void HidePreviewItem(CustomItem previewItem) => ShowEquippedItemsAsync().Forget();

    /// <summary>
    /// The textures are loaded together before the first piece goes on. Pieces are put on in the
    /// given order, so a later one hides an earlier one it clashes with.
    /// </summary>
    public async Task ShowOutfitAsync(IEnumerable<CustomItem> items)
    {
        string[] ids = [.. items.Where(item => GarmentOf(item.itemClass) is not null).Select(item => item.id)];
        foreach (var (id, texture) in ids.Zip(await LoadTexturesAsync(ids)))
            if (Find(id) is { } design)
                PutOn(design, texture);
    }

    /// <summary>Dresses the golfer for an avatar picture. The ids may come from another player.</summary>
    public async Task ShowItemsAsync(IReadOnlyCollection<string> items)
    {
        HideAllModelParts();
        ClothingDesign[] designs = [.. items.Distinct().Select(Find).OfType<ClothingDesign>()];
        // One id that is unknown or made for the other figure is enough to bring in base pieces,
        // but only for garments that no valid design covers: a valid cap beside a bad id stays.
        if (items.Any(id => Find(id) is null))
            designs =
            [
                .. designs,
                .. BaseOutfit.Where(basic => designs.All(design => design.Garment != basic.Garment)),
            ];
        bool hairCovered = false;
        foreach (var (design, texture) in designs.Zip(await LoadTexturesAsync(designs.Select(design => design.Id))))
        {
            hairCovered |= design.Garment == Garment.Cap;
            if (design.Garment != Garment.Hair || !hairCovered)
                Show(design, texture);
        }
        // A mask covers the hair of the golfer that wears it, so the picture shows it covered as well.
        if (Wears(Garment.Mask))
            HideModelParts(Garment.Hair);
    }

    public string GetEquippedItemID(ItemClass itemClass) =>
        items.Find(item => item.itemClass == itemClass)?.id ?? NOT_EQUIPPED;

    protected async Task WearAsync(ClothingDesign[] designs)
    {
        foreach (var (design, texture) in designs.Zip(await LoadTexturesAsync(designs.Select(design => design.Id))))
            Show(design, texture);
    }

    static Task<Texture[]> LoadTexturesAsync(IEnumerable<string> ids) =>
        Task.WhenAll(ids.Select(CustomScreenAssetsManager.I.LoadTextureAsync));

    ClothingDesign? Find(string? id) =>
        id is not null && Wardrobe.BuiltIn.Find(id) is { } design && design.Female == Figure.Female ? design : null;

    /// <summary>An id that does not fit, as a peer or a replay may send, gives the base clothing or bare head.</summary>
    ClothingDesign? Fitting(string id, Garment garment) =>
        Find(id) is { } design && design.Garment == garment
            ? design
            : Array.Find(BaseOutfit, basic => basic.Garment == garment);

    /// <summary>
    /// The inverse of GarmentOf: garment 2 is looked up as C_CAP + 2. Both enums must therefore
    /// keep the same order. A class missing from the list counts as NOT_EQUIPPED.
    /// </summary>
    ClothingDesign? Equipped(Garment garment) => Fitting(GetEquippedItemID(ItemClass.C_CAP + (int)garment), garment);

    async Task ShowAsync(Garment garment, ClothingDesign? design)
    {
        if (design is not null)
        {
            PutOn(design, await CustomScreenAssetsManager.I.LoadTextureAsync(design.Id));
            return;
        }
        HideModelParts(garment);
        // Removing a cap or mask brings the hair back unless the other one is equipped and still
        // covers it.
        bool uncovered = garment switch
        {
            Garment.Cap => Equipped(Garment.Mask) is null,
            Garment.Mask => Equipped(Garment.Cap) is null,
            _ => false,
        };
        if (uncovered && Equipped(Garment.Hair) is { } hair)
            SetModelParts(hair);
    }

    void PutOn(ClothingDesign design, Texture texture)
    {
        Show(design, texture);
        // Equipped garments load at the same time, so hair may arrive after the cap that hid it;
        // it then hides itself again.
        HideModelParts(
            design.Garment switch
            {
                Garment.Cap => [Garment.Hair, Garment.Mask, Garment.EarMuffs],
                Garment.Mask => [Garment.Cap, Garment.Sunglasses, Garment.Hair, Garment.EarMuffs],
                Garment.Sunglasses => [Garment.Mask],
                Garment.EarMuffs => [Garment.Cap, Garment.Mask],
                Garment.Hair when !HairShows => [Garment.Hair],
                _ => [],
            }
        );
        // Previewed over a cap or a mask, these take it off, and would leave the golfer bald.
        if (design.Garment is Garment.EarMuffs or Garment.Sunglasses && !Wears(Garment.Cap) && !Wears(Garment.Hair))
            SetModelParts(Equipped(Garment.Hair)!);
    }

    /// <summary>
    /// Looks at the visible parts, so a previewed piece counts too.
    /// </summary>
    bool Wears(Garment garment) => Figure.Parts(garment).Any(part => part.Node.ActiveSelf);

    void Show(ClothingDesign design, Texture texture)
    {
        // Type picks the part among the garment's variants. SetModelParts then hides the others,
        // so one variant shows at a time.
        Figure.Parts(design.Garment)[design.Type].Material.Texture = texture;
        SetModelParts(design);
    }
}
