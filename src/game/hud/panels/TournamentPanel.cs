namespace Veltrana.Game.Hud;

/// <summary>Takes the opponent's place in the top bar when the hole is played alone.</summary>
public sealed partial class TournamentPanel : View
{
    public void WearPresentTournament()
    {
        var graphics = TournamentAssetsManager.I;
        imgTournamentGradient.Sprite = graphics?.SpriteGradient;
        imgTournamentPattern.Sprite = graphics?.SpritePattern;
        imgTournamentLogo.Sprite = graphics?.SpriteLogo ?? Sprites.Get("icons/trophy");
    }
}
