namespace Veltrana.Game.Shell;

/// <summary>The first scene's only job: to make way for the loading scene.</summary>
sealed class LoadLoadingScene : Component
{
    protected override void OnStart() =>
        Scenes.LoadAsync(SceneController.LOADING, StartScenes.BuildLoading, replace: true).Forget();
}
