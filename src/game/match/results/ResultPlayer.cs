/*
 * Fills a player's column and switches its outcome on and off. Set writes only the identity, so
 * HideOutcome is needed to clear the outcome of an earlier match.
 */
namespace Veltrana.Game.Match;

/// <summary>One player's picture, name and trophies on the result screen, and how the match went for them.</summary>
public sealed partial class ResultPlayer : View
{
    /// <summary>
    /// A null picture falls back to the profile icon.
    /// </summary>
    public void Set(Sprite? picture, string playerName, int trophyCount, bool isVip)
    {
        (avatar.Picture.Sprite, avatar.IsVip) = (picture ?? Sprites.Get("icons/profile"), isVip);
        (name.Text, trophies.Text) = (playerName, UIUtils.TrophyCount(trophyCount));
    }

    /// <summary>
    /// Undoes everything that ShowWinner and ShowForfeit change, including the avatar's scale and
    /// the name's style.
    /// </summary>
    public void HideOutcome()
    {
        winner.HideImmediate();
        forfeit.HideImmediate();
        rays.HideImmediate();
        stars.Stop(clear: true);
        avatar.Scaled(1);
        name.Style = TextStyles.Headline;
    }

    public void ShowWinner()
    {
        winner.Show();
        rays.Show();
        stars.Play();
        avatar.Node.TweenScale(1.14f, PopIn.ShowTime).SetEase(Ease.OutBack);
        name.Style = TextStyles.Gold;
    }

    /// <summary>
    /// The text is set before the pennant pops in, so the previous reason is not seen.
    /// </summary>
    public void ShowForfeit(bool disconnected)
    {
        forfeitText.Text = LocalizationManager.GetString(
            disconnected ? LocalizationKeys.Disconnected : LocalizationKeys.Forfeited
        );
        forfeit.Show();
    }
}
