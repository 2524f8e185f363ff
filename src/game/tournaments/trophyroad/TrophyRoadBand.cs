namespace Veltrana.Game.Tournaments;

/// <summary>The stretch of track from one threshold to the next.</summary>
public sealed partial class TrophyRoadBand : Widget
{
    const float TrackWidth = 44,
        TrackEdge = 7,
        ReplayUnitsPerSecond = 400;

    readonly float markerMinYPos,
        length;
    readonly Image progressbarImg = Ui.Solid(Palette.Legendary.Base)
        .Filled(FillMethod.FromBottom, 0)
        .Fill(TrackEdge, 0);

    /// <summary>The threshold that starts the band, in plain digits: the header's for a tour, each row's for its rewards.</summary>
    readonly Labelled requiredTrophiesText = new(Skin.Chip, Kit.Label(size: TextSize.Body).OneLine());

    public int RequiredTrophies { get; }
    public int NextTrophies { get; }

    public float MarkerYPos(float trophies) => markerMinYPos + TrophyRoadLayout.TrackLift + FillAt(trophies) * length;

    public void SetProgressbar(float trophies)
    {
        progressbarImg.FillAmount = FillAt(trophies);
        requiredTrophiesText.Sprite = Skin.Surface(
            trophies >= RequiredTrophies ? Palette.Legendary : Palette.Chrome,
            20
        );
    }

    /// <summary>Counts through the part of a climb that lies in this band, at the same pace in every band.</summary>
    public Tween? GetProgressbarTween(int lastSawTrophies, int trophies, Action<float> onCount)
    {
        if (NextTrophies <= lastSawTrophies || trophies < RequiredTrophies)
            return null;
        var (from, to) = (Math.Max(lastSawTrophies, RequiredTrophies), Math.Min(trophies, NextTrophies));
        var seconds = (FillAt(to) - FillAt(from)) * length / ReplayUnitsPerSecond;
        return Tween.Between(from, to, seconds, onCount).SetEase(Ease.Linear);
    }

    float FillAt(float trophies) =>
        Math.Clamp((trophies - RequiredTrophies) / Math.Max(1, NextTrophies - RequiredTrophies), 0, 1);
}
