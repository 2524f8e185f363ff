/*
 * Prepares the matchmaking screen for classic, tournament, offline and rematch play, and takes
 * both players' details and the next level. Loading and animation are tasks with a cancellation
 * token, while the camera fade is an enumerator to be stepped.
 */
namespace Veltrana.Game.Menu;

public sealed class MatchmakingScreen : Component
{
    public void PrepareClassicMatchmaking(bool disableCancelBtn) { }

    public void PrepareTournamentMatchmaking(bool disableCancelBtn) { }

    public void PrepareOfflineWindow() { }

    public void PrepareRematchMatchmaking() { }

    public void PrepareAndShowDrawScreen() { }

    public void HideCancelButton() { }

    public void SetMatchmakingScreenBackgroundTutorial() { }

    public void SetMatchmakingScreenBackgroundExternal(bool ignoreCache) { }

    public Task LoadAvatarSpritesAsync(CancellationToken token) => Task.CompletedTask;

    public Task StartAvatarImagesAnimAsync(CancellationToken token) => Task.CompletedTask;

    public System.Collections.IEnumerator FadeOutCamera(Action onCompl)
    {
        // An iterator body runs only when stepped, so onCompl fires on the first MoveNext, not on
        // the call.
        onCompl();
        yield break;
    }

    public void SetNextLevelData(int id, Action onComplete) { }

    public List<Sprite>? Pictures => null;
    public ProfilePicsDataObj playerProfilePictureData = new();

    public void SetDebugText(string txt) { }

    public void SetPlayer1NameAndTrophies(string name, int trophies) { }

    /// <summary>
    /// The third argument picks the overload: a string is an avatar address, an int an avatar id.
    /// </summary>
    public void SetPlayer2NameAndTrophies(string name, int trophies, string avatarUrl, bool isVip) { }

    public void SetPlayer2NameAndTrophies(string name, int trophies, int avatarId, bool isVip) { }

    public void SetNextLevelData(string level, Action onComplete) { }
}
