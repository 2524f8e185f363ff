/*
 * Plays the player's own emotes in the first bubble, sends them to the opponent and, where they
 * count, records them with the golfer. Emotes that arrive from the opponent play in the second
 * bubble, and only while chat is enabled. Sending one ends by closing the selector.
 */
namespace Veltrana.Game.Hud;

// Sending emotes, and showing the opponent's.
public partial class GameUI
{
    /// <summary>A recording holds only what its golfer did in his own turns.</summary>
    bool RecordsEmotes => !X.i.isMultiplayer || gm.IsCurrentControlled;

    public void GameOnEmojisClicked()
    {
        panelEmojis.SetShown(!panelEmojis.visible);
        // The bottom bar and the selector take turns, so the bar's state is the reverse of the
        // selector's.
        ShowBottomPanel(!panelEmojis.visible);
        BlockCourseWhileCovered();
    }

    public void GameHideEmojiPanel()
    {
        if (panelEmojis.visible)
            panelEmojis.Hide();
    }

    public void GameOnEmojiSendClicked(EmoteId id, GameGlobals.Sex sex)
    {
        UIButton.PlayClick();
        emojiP1.PlayEmoji(id, sex);
        TellOpponent(NetEvents.EMOJI, (int)id);
        if (RecordsEmotes)
            Golfer.PlayedEmoji((int)id);
        FinishEmote();
    }

    public void GameOnTextEmojiSendClicked(int id)
    {
        UIButton.PlayClick();
        PlayTextEmote(emojiP1, id);
        TellOpponent(NetEvents.TEXMOJI, id);
        if (RecordsEmotes)
            Golfer.PlayTexmoji(id);
        FinishEmote();
    }

    public void GamePlayNetworkedEmoji(int type)
    {
        // The number comes from the other device, so one that names no EmoteId is ignored.
        if (X.i.chatEnabled && Enum.IsDefined((EmoteId)type))
            emojiP2.PlayEmoji((EmoteId)type);
    }

    public void GamePlayNetworkedTextEmoji(int id)
    {
        if (X.i.chatEnabled)
            PlayTextEmote(emojiP2, id);
    }

    static void PlayTextEmote(Emoji bubble, int id)
    {
        // An id without a key plays nothing.
        if (EMO.KeyAt(id) is { } key)
            bubble.PlayEmoji(key);
    }

    void FinishEmote()
    {
        X.i.usedEmoji = true;
        CloseEmoteSelector();
    }

    void CloseEmoteSelector()
    {
        // Goes through the toggle, not a plain Hide, so that the bottom bar returns and the course
        // lock is worked out again.
        if (panelEmojis.visible)
            GameOnEmojisClicked();
    }
}
