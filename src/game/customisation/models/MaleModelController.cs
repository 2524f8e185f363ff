namespace Veltrana.Game.Customisation;

/// <summary>The man, with his animator and clubs.</summary>
public sealed class MaleModelController(bool inMatch = false) : UIModelController(female: false, inMatch)
{
    /// <summary>The look of the tutorial hole.</summary>
    public Task SetBasicModelAsync() => WearAsync(BaseOutfit);
}
