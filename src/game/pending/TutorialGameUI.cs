namespace Veltrana.Game.Match;

public sealed class TutorialGameUI
{
    public bool ASSETS_NEED_DOWNLOAD,
        AssetsFinishedDownload;
    public Action<Action<Action>>? onRemoteDataCheck;

    public void HidePhase3Things() { }
}
