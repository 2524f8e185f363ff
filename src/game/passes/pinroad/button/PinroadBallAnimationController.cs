namespace Veltrana.Game.Passes;

/// <summary>Flies the balls holed in the last match to the pin road's flag.</summary>
static class PinroadBallAnimationController
{
    const float BallInterval = 0.2f;

    public static void StartAnimation(int quantity, Vector3 position, Vector3 targetPos, Action onFirstComplete)
    {
        for (var i = 0; i < quantity; i++)
            UIManager
                .I.Places.MainPage.Add(new UICurrency("ball"))
                .Animate(position, targetPos, i * BallInterval, i == 0 ? onFirstComplete : () => { });
    }
}
