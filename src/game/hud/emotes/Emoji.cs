using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Hud;

/// <summary>The bubble under a player's panel in which their emotes play. One that comes while it is up is dropped.</summary>
public sealed partial class Emoji : Widget
{
    const float TextSeconds = 2.5f;
    const float FigureSize = 240;

    /// <summary>From the bubble's outer edge to its tail, which points at the player's panel.</summary>
    const float TailInset = 70;

    readonly PopIn animThis;
    readonly Widget objTextEmoji,
        objClassicEmoji;
    readonly Label txtEmojiText = Kit.Strong(size: TextSize.Heading);
    readonly Widget figureHolder = Ui.Stack().Size(FigureSize);
    CancellationTokenSource? reading;

    bool animPlaying => animThis.Visible;

    /// <summary>The bubble on screen, if one is up.</summary>
    public Widget? Shown =>
        !animPlaying ? null
        : objTextEmoji.Visible ? objTextEmoji
        : objClassicEmoji;

    public Task Init()
    {
        reading?.Cancel();
        figureHolder.ClearChildren();
        animThis.HideImmediate();
        return Task.CompletedTask;
    }

    public void PlayEmoji(EmoteId id)
    {
        if (Enum.IsDefined(id))
            PlayEmoji(id, $"{id}".Contains("_man_") ? Sex.male : Sex.female);
    }

    public void PlayEmoji(EmoteId id, Sex sex)
    {
        if (animPlaying)
            return;
        var figure = figureHolder.ClearChildren().Add(new UIEmote(FigureSize));
        Open(isText: false);
        figure.InitEmote(id, startsWithProgress: false);
        figure.PlayEmoteAnimation(animThis.Hide);
    }

    public void PlayEmoji(string? emoteId)
    {
        if (animPlaying || emoteId is null)
            return;
        txtEmojiText.Text = LocalizationManager.GetString(emoteId);
        Open(isText: true);
        After(TextSeconds, animThis.Hide, (reading = new()).Token).Forget();
    }

    // A figure stops with the screen, and would never report its end.
    protected override void OnDisable()
    {
        if (!IsDestroyed)
            animThis.HideImmediate();
    }

    void Open(bool isText)
    {
        (objTextEmoji.Visible, objClassicEmoji.Visible) = (isText, !isText);
        animThis.Show();
    }
}
