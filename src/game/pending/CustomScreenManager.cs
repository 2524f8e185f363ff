/*
 * Runs the customisation screen through one shared instance: Install places the male model in the
 * menu, Set tells listeners the screen is ready, and GetCameraPositions prepares the menu camera.
 */
namespace Veltrana.Game.Customisation;

public partial class CustomScreenManager : Component
{
    public static CustomScreenManager I { get; } = new();

    public static void Install(MenuPlaces places)
    {
        // The half turn about Y, 180 degrees, reverses the direction the model faces.
        places.ModelsHolder.AddChild(new MaleModelController()).Node.EulerAngles = new(0, 180, 0);
    }

    /// <summary>
    /// Initialised after I, because static initialisers run in textual order, so construction must
    /// not read it.
    /// </summary>
    public static readonly Signal OnCustomScreenSet = new();

    public void Set() => OnCustomScreenSet.RaiseAndClear();

    public void GetCameraPositions(Action onComplete)
    {
        // Start settings go in before the lerp target, and onComplete runs before this method
        // returns, so it must not be null.
        MenuCamera.I.SetCameraStartSettings();
        MenuCamera.I.SetCustomScreenLerpTarget();
        onComplete();
    }

    public void ResetCameraLerpTarget() { }

    public void LerpCamera() { }

    public List<StoreListingItem> playFabStoreItems = [];

    public bool IsOutfitNotificationActive(string outfitId) => false;
}
