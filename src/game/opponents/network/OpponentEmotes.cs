namespace Veltrana.Game.Opponents;

/// <summary>Shows an emote whose id came from another player, live or recorded. An unknown one is dropped.</summary>
static class OpponentEmotes
{
    const int TextCount = 12;

    public static void Play(int id)
    {
        if (Enum.IsDefined((EmoteId)id))
            GameUI.i.GamePlayNetworkedEmoji(id);
    }

    public static void PlayText(int index)
    {
        if (index is >= 0 and < TextCount)
            GameUI.i.GamePlayNetworkedTextEmoji(index);
    }
}
