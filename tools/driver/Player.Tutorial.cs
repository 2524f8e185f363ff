using Veltrana.Game.Core;

namespace Veltrana.Tools;

// The guided first hole, step by step.
public sealed partial class Player
{
    /// <summary>From a new player's start-up until the guide's last Play has been pressed.</summary>
    public void PlayTutorialHole()
    {
        Tap("TutorialPlay", patience: 90);
        Swing();
        WaitForTutorialPutt();
        HoleTutorialPutt();
        Tap("TutorialFinish");
    }

    public void WaitForTutorialPutt()
    {
        Sees(LocalizationKeys.TutorialTextGamePhase3A, patience: 60);
        Wait(1);
    }

    /// <summary>Putts until the ball drops and the guide comes back.</summary>
    public void HoleTutorialPutt()
    {
        for (var tries = 0; tries < MostShots; tries++)
        {
            Putt(Skill.Best);
            WaitFor(
                () =>
                    CanSee(LocalizationKeys.TutorialTextGamePhase4A)
                    || CanSee(LocalizationKeys.TutorialTextGamePhase3Unlucky),
                "the putt to end"
            );
            if (CanSee(LocalizationKeys.TutorialTextGamePhase4A))
                return;
            WaitForTutorialPutt();
        }
        throw Failure("The tutorial's putt does not drop.");
    }
}
