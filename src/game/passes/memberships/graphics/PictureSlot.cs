namespace Veltrana.Game.Passes;

/// <summary>An image whose picture arrives later. Only the one asked for last is shown.</summary>
public sealed class PictureSlot : Image
{
    Task? awaited;

    public void Show(Task<Sprite?> loading) => ShowWhenLoaded(loading).Forget();

    async Task ShowWhenLoaded(Task<Sprite?> loading)
    {
        awaited = loading;
        if (!loading.IsCompleted)
            Sprite = null;
        var picture = await Owned(loading);
        if (awaited == loading)
            Sprite = picture;
    }
}
