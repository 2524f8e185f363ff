/*
 * Fills one grid with the player's equipped emotes and another with their phrases, each as a
 * button that hands its choice to GameUI. InitializeEmoteContainer rebuilds both from the equipped
 * lists, so it has to run again before a changed selection appears.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Hud;

/// <summary>The sheet from which the player sends one of their equipped emotes or phrases.</summary>
public sealed partial class EmoteGameContainer : View
{
    const int MostOfAKind = 8;

    public void InitializeEmoteContainer()
    {
        var equipped = PlayFabPlayerData.EquippedEmotes;
        emoteGameCards.ClearChildren().With(equipped.emotes.Take(MostOfAKind).Select(EmoteGameCard));
        // Keys that EMO.TEXT lacks are dropped here, because the card's click uses the indexer,
        // which throws on a missing key.
        textEmoteGameCards.ClearChildren().With(equipped.texts.Where(EMO.TEXT.ContainsKey).Select(TextEmoteGameCard));
    }

    static Widget? EmoteGameCard(string id)
    {
        // An unknown id yields null in place of a card. It has still used up one of the eight
        // places, as Take runs before the parse.
        if (!EnumNames.TryParse(id, out EmoteId emoteID))
            return null;
        // Female is also the result when the catalog lacks the item or the item lacks the tag.
        var sex =
            PlayFabGameData.GetCatalogItem(id)?.Tags.ElementAtOrDefault(EMOTE_SEX_TAG_IDX) == $"{(int)Sex.male}"
                ? Sex.male
                : Sex.female;
        var figure = new UIEmote(200);
        figure.InitEmote(emoteID, startsWithProgress: true);
        return Card(id, () => GameUI.i.GameOnEmojiSendClicked(emoteID, sex), figure).Size(226);
    }

    static Widget TextEmoteGameCard(string key) =>
        Card(key, () => GameUI.i.GameOnTextEmojiSendClicked(EMO.TEXT[key]), Kit.Strong(key, TextSize.Body).OneLine())
            .Pad(Space.Small)
            .Size(468, 92);

    // The match screen plays the click.
    static Button Card(string name, Action send, Widget face) =>
        Ui.Button(send, face).Named(name).Configure(card => card.Sprite = Skin.Paper);
}
