namespace Veltrana.Game.Shell;

/// <summary>Asks whether to buy a product of the platform store.</summary>
sealed partial class StoreSheet(string title, string price, Action<bool> answer) : StandInSheet
{
    void Buy() => Finish(() => answer(true));

    void Cancel() => Finish(() => answer(false));
}
