namespace Veltrana.Game.Tournaments;

public sealed class TournamentAssetsManager() : FeatureAssetsManager<TournamentAssetsManager, object>("menu")
{
    public Sprite? SpriteLogo;
    public TournamentColors? Colors;
}

public sealed class TournamentColors
{
    public Color GetTextColor(int tier) => Color.White;
}
