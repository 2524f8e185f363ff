/*
 * Checks where the game's words come from and how they are shaped: the downloaded table against
 * the built-in one, the saved language, capital letters, and names for scores and cards. Calling
 * Init stands for a restart, since it loads table and language again. A missing key is logged as
 * an error, and the base class collects those in Errors.
 */
using static Veltrana.Contracts.GameGlobals;

namespace Veltrana.Game.Tests;

public class LocalizationTests : DeviceTest
{
    /// <summary>
    /// The key "play" comes twice and the first must win. The number in "note" must not upset the
    /// reading, and there is no Portuguese text.
    /// </summary>
    const string Downloaded = """[{"key":"play","en":"Go","de":"Los","note":1},{"key":"play","en":"Second"}]""";

    static LocalizationManager Manager => LocalizationManager.I;

    [Fact]
    public void A_downloaded_table_outlives_a_restart_and_a_cleared_cache_until_it_is_deleted()
    {
        // The cache is cleared between the download and the restart, so the table must be kept
        // apart from the files that DeleteSavedFiles removes.
        Manager.OnRemoteJSONFileLoaded(Downloaded);
        LocalDataManager.DeleteSavedFiles();
        Manager.Init();
        Assert.Equal("Go", LocalizationManager.GetString("play"));
        // A known key without text in a language gives empty text and no error. An unknown key
        // also gives empty text but is logged, hence exactly one entry in Errors. The built-in
        // table does not fill the gaps.
        Assert.Equal("", LocalizationManager.GetString("play", Language.Portuguese));
        Assert.Equal("", LocalizationManager.GetString("close"));
        Assert.Equal([" Key \"close\" not found !"], Errors);

        Manager.DeleteRemoteJSONFile();
        Manager.Init();
        Assert.Equal("Play", LocalizationManager.GetString("play"));
    }

    [Fact]
    public void A_damaged_download_does_not_blank_the_game()
    {
        // What does not parse is not stored, and the table in use stays.
        Manager.OnRemoteJSONFileLoaded("<html>");
        Assert.False(Manager.IsRemoteJSONExists());
        Assert.Equal("Play", LocalizationManager.GetString("play"));
    }

    [Fact]
    public void Only_a_saved_language_is_there_after_a_restart()
    {
        Manager.SaveLanguage(Language.French);
        // ChangeLanguage takes effect at once but is not saved, so the restart goes back to
        // French.
        Manager.ChangeLanguage(Language.German);
        Assert.Equal("Spielen", LocalizationManager.GetString("play"));
        Manager.Init();
        Assert.Equal("Jouer", LocalizationManager.GetString("play"));
    }

    [Theory]
    [InlineData(Language.English, "buy coin pack", "Buy Coin Pack")]
    [InlineData(Language.German, "Münzpaket kaufen", "Münzpaket kaufen")]
    [InlineData(Language.German, "epische Tasche", "Epische Tasche")]
    [InlineData(Language.French, "acheter : pack de pièces", "Acheter : pack de pièces")]
    public void Only_English_titles_capitalise_every_word(Language language, string text, string title)
    {
        Manager.ChangeLanguage(language);
        // Outside English only the first letter is raised and the rest stays as written, as in
        // "Acheter : pack de pièces".
        Assert.Equal(title, text.ToTitleCase());
    }

    [Theory]
    [InlineData(Language.English, "ADVANCED BAG", "Advanced bag")]
    [InlineData(Language.French, "SAC AVANCÉ", "Sac avancé")]
    [InlineData(Language.German, "gehobene Tasche", "Gehobene Tasche")]
    public void A_capital_first_letter_keeps_German_nouns(Language language, string text, string capitalised)
    {
        Manager.ChangeLanguage(language);
        // English and French lower the letters after the first, so "SAC AVANCÉ" becomes "Sac
        // avancé". German leaves them alone, or "Tasche" would lose its capital.
        Assert.Equal(capitalised, text.Capitalize());
    }

    /// <summary>
    /// Scores close to par have names, and one without a name is counted, such as 4 over par. Some
    /// values far outside any real score have a text of their own, and 10007 is shown as the 7
    /// above 10000.
    /// </summary>
    [Theory]
    [InlineData(-5, "Condor")]
    [InlineData(0, "Par")]
    [InlineData(3, "Triple bogey")]
    [InlineData(4, "4 over par")]
    [InlineData(-69, "Hole\nin one!")]
    [InlineData(-99, "")]
    [InlineData(-999, "GAVE UP!")]
    [InlineData(10007, "SCORE 7")]
    public void Scores_have_names(int score, string text) => Assert.Equal(text, GameGlobals.GetVerboseScore(score));

    /// <summary>Only male is named as such: any other value, none among them, reads as female.</summary>
    [Theory]
    [InlineData(Sex.male, "Male")]
    [InlineData(Sex.female, "Female")]
    [InlineData(Sex.NULL, "Female")]
    public void A_sex_has_a_word(Sex sex, string text) => Assert.Equal(text, GameGlobals.GetSexString(sex));

    [Fact]
    public void Every_card_has_its_class_name_and_every_club_its_description()
    {
        // Both loops step through the enums by number, so a member added between the ends is
        // checked too. The combined name must equal the rarity and the class joined by a blank.
        for (var kind = ItemClass.ITEM_DRIVER; kind <= ItemClass.ITEM_TEE; kind++)
        for (var rarity = CardRarity.common; rarity <= CardRarity.legendary; rarity++)
            Assert.Equal(
                $"{GameGlobals.GetItemRarityString(rarity)} {GameGlobals.GetItemClassString(kind)}",
                GameGlobals.GetItemClassWithRarityString(kind, rarity)
            );
        // A wood and a putter of one brand must read differently, which also fails when both texts
        // come back empty.
        for (var brand = Brand.classic; brand <= Brand.zorro; brand++)
            Assert.NotEqual(
                GameGlobals.GetCardDescreption(brand, ItemClass.ITEM_WOOD),
                GameGlobals.GetCardDescreption(brand, ItemClass.ITEM_PUTTER)
            );
        // No key may have been missing on the way, because each missing one would have left an
        // error.
        Assert.Empty(Errors);
    }
}
