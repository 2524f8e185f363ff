namespace Veltrana.Game.Shell;

/// <summary>The first scene's only job: to make way for the loading scene.</summary>
sealed class LoadLoadingScene : Component
{
    // The loading scene starts in this frame, so that its title's fade counts from it.
    protected override void OnStart() => Scenes.LoadInPlace(SceneController.LOADING, StartScenes.BuildLoading);
}
