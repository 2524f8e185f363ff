namespace Veltrana.Game.Tournaments;

public sealed class TournamentAssetsManager() : FeatureAssetsManager<TournamentAssetsManager, object>("menu") { }
