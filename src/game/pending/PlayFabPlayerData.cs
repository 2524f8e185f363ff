namespace Veltrana.Game.Backend;

public static class PlayFabPlayerData
{
    public static void SetProfileLanguage(string language) { }
}
