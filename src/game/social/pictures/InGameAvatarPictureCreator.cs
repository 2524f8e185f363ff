/*
 * Dresses one of two golfer models, male or female, in an avatar's items and photographs it as a
 * sprite. GetPicture does this for the player's own equipped set, GetAvatarSprite for a given
 * avatar. Both go through a chain of tasks, because the models are shared and one request would
 * otherwise redress a golfer during another's photo. A finished portrait is also put in
 * RasterStore under a text naming what shaped it, so a later request with the same text can skip
 * the dressing.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Social;

/// <summary>Turns an avatar, the player's own or anybody's, into a picture of the dressed golfer.</summary>
public sealed class InGameAvatarPictureCreator : Component
{
    /// <summary>
    /// Part of the text a portrait is stored under, so a new number makes portraits stored with the
    /// old one unfindable and they are taken again.
    /// </summary>
    const int PortraitFormat = 1;

    static readonly Color Sky = Color.Hex(0x48A8F0);
    /// <summary>
    /// Left out of the player's description, so changing only gloves, pants or shoes gives the same
    /// avatar string and the same stored portrait.
    /// </summary>
    static readonly ItemClass[] OutOfPicture = [ItemClass.C_GLOVES, ItemClass.C_PANTS, ItemClass.C_SHOES];

    readonly MaleModelController maleModelCont = new();
    readonly FemaleModelController femaleModelCont = new();

    /// <summary>There is one photo set, so each request waits for the one before.</summary>
    Task lastRequest = Task.CompletedTask;

    public InGameAvatarPictureCreator()
    {
        I ??= this;
        foreach (var golfer in new UIModelController[] { maleModelCont, femaleModelCont })
        {
            golfer.ShowModel(false);
            Node.AddChild(golfer);
        }
    }

    public static InGameAvatarPictureCreator I
    {
        get => Live(field);
        private set;
    } = null!;

    public void PopulateMaterialsFromObjects()
    {
        maleModelCont.PopulateMaterialsFromObjects();
        femaleModelCont.PopulateMaterialsFromObjects();
    }

    public InGameAvatar GetIngameAvatar()
    {
        var slot = PlayFabPlayerData.GetActiveCustomItemsSet() ?? new();
        var worn = (slot.sex == Sex.male ? slot.male : slot.female).Where(item =>
            item.id != NOT_EQUIPPED && !OutOfPicture.Contains(item.itemClass)
        );
        return new() { items = [.. worn.Select(item => item.id)], sex = slot.sex };
    }

    /// <summary>
    /// UpdateIngameAvatarURL compares this text with the stored one, so the same outfit must keep
    /// giving the same characters.
    /// </summary>
    public string GetAvatarString() => Json.Write(GetIngameAvatar()).Replace(" ", "");

    public Task<Sprite> GetAvatarSprite(InGameAvatar ingameAvatar)
    {
        // Three calls made in a row form a queue: the second waits for the first, and the third
        // for the second.
        var request = PhotographAfter(lastRequest, ingameAvatar);
        lastRequest = request;
        return request;
    }

    public async Task<Sprite> GetPicture()
    {
        var avatar = GetIngameAvatar();
        var picture = await GetAvatarSprite(avatar);
        // GetAvatarSprite leaves the items' textures to its caller, and they are needed until the
        // photo is taken.
        CustomScreenAssetsManager.I.ReleaseTextures(avatar.items);
        return picture;
    }

    async Task<Sprite> PhotographAfter(Task earlier, InGameAvatar avatar)
    {
        // A failed earlier request reports to its own caller and must not fail this one. Naming
        // any option drops the default return to the captured context, so that is asked for as
        // well.
        await earlier.ConfigureAwait(
            ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext
        );
        UIModelController golfer = avatar.sex == Sex.male ? maleModelCont : femaleModelCont;
        // A start shows the player's own portrait as the menu's splash lifts: it is taken once, and read after that.
        var description = Screen.IsHeadless ? null : Description(avatar, golfer.Figure.Female);
        if (
            description is not null
            && await MainThread.Run(() => RasterStore.Find(description, PhotoStudio.PortraitBytes)) is { } kept
        )
            return new Sprite(
                new Texture(PhotoStudio.PortraitPixels, PhotoStudio.PortraitPixels, kept)
                {
                    IsPremultiplied = true,
                    Mipmaps = true,
                }
            );
        // The model is shown only once it is fully dressed, and hidden again right after the
        // photo.
        await golfer.ShowItemsAsync(avatar.items);
        golfer.ShowModel(true);
        var photo = PhotoStudio.Portrait(golfer.Figure, Sky);
        golfer.ShowModel(false);
        if (description is not null)
            RasterStore.Keep(description, photo.Pixels);
        return new Sprite(photo);
    }

    /// <summary>Everything that decides a portrait: the code and shaders, the sky, and each design that may be worn.</summary>
    static string Description(InGameAvatar avatar, bool female) =>
        string.Join(
            "|",
            [
                $"golfer portrait {PortraitFormat}",
                Photographs.Studio,
                $"{Quality.TextureLimit} {Quality.DetailDistance}",
                Sky.ToString(),
                female.ToString(),
                .. avatar.items.Select(id => Wardrobe.BuiltIn.Find(id)?.ToString() ?? id),
                .. Wardrobe.BuiltIn.BaseOutfit(female).Select(design => design.ToString()),
            ]
        );
}
