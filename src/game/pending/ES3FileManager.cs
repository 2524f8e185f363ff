/*
 * Takes a replay with its parameters and returns an already completed task.
 */
namespace Veltrana.Game.Opponents;

public static class ES3FileManager
{
    public static Task UploadReplayFile(ReplayDataInternal data, ReplayParams settings) => Task.CompletedTask;
}
