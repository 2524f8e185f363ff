using System.Text.Json;

namespace Veltrana.Game.Core;

/// <summary>Owns the table of texts and the current language. It is made at its first use and lives as long as the app.</summary>
public sealed class LocalizationManager
{
    public const string remoteJSONFileName = "localizedTextsData";
    const string playerPrefsKey = "applicationLanguagePPKey";
    const string languageVersionKey = "languageVersionPlayerPrefsKey";

    /// <summary>The names are stored and sent to the backend; the numbers index a message's translations.</summary>
    public enum LanguageISOCode
    {
        en,
        de,
        es,
        fr,
        it,
        pt,
    }

    public static readonly Signal OnLanguageChange = new();

    /// <summary>In the order of <see cref="LanguageISOCode"/>.</summary>
    static readonly Language[] Languages =
    [
        Language.English,
        Language.German,
        Language.Spanish,
        Language.French,
        Language.Italian,
        Language.Portuguese,
    ];

    Dictionary<string, LocalizedText> dictionary = [];
    Language language,
        savedLanguage;

    LocalizationManager()
    {
        App.OnFocus.Add(focused =>
        {
            if (!focused)
                UpdateLanguage();
        });
        Init();
    }

    public static LocalizationManager I => field ??= new();
    public static Language AppLanguage => I.language;

    /// <summary>The language last saved.</summary>
    public static Language TempLanguage => I.savedLanguage;

    public static bool HasKey(string key) => I.dictionary.ContainsKey(key);

    public static string GetString(string key) => GetString(key, AppLanguage);

    public static string GetString(string key, Language language)
    {
        if (I.dictionary.TryGetValue(key, out var row))
            return language switch
            {
                Language.German => row.de,
                Language.French => row.fr,
                Language.Spanish => row.es,
                Language.Italian => row.it,
                Language.Portuguese => row.pt,
                _ => row.en,
            } ?? "";
        Log.Error($"Key \"{key}\" not found !");
        return "";
    }

    /// <summary>The key's text with its placeholders filled.</summary>
    public static string Format(string key, params object?[] arguments) =>
        arguments.Length == 0 ? GetString(key) : string.Format(GetString(key), arguments);

    public static int GetRemoteJSONVersion() => Prefs.GetInt(languageVersionKey);

    public static void SaveRemoteJSONVersion(int version) => Prefs.SetInt(languageVersionKey, version);

    /// <summary>Reads the device's language and table.</summary>
    public void Init()
    {
        language = savedLanguage = Languages[
            (int)EnumNames.ParseOrDefault<LanguageISOCode>(Prefs.GetString(playerPrefsKey))
        ];
        // A stored copy that is no table counts as a damaged file: the built-in table serves instead of none.
        CreateDictionary(LoadJSON() ?? LoadFallbackJSONFile());
    }

    public void ChangeLanguage(Language language)
    {
        this.language = language;
        OnLanguageChange.Raise();
    }

    /// <summary>Saves the language, on the device and in the player's profile, if it has changed.</summary>
    public void UpdateLanguage()
    {
        if (language == savedLanguage)
            return;
        savedLanguage = language;
        SaveLanguage(language);
        SetPlayFabProfileLanguage(GetLanguageISOCode());
    }

    public LanguageISOCode GetLanguageISOCode() => GetLanguageISOCode(language);

    public LanguageISOCode GetLanguageISOCode(Language language) =>
        (LanguageISOCode)Math.Max(0, Array.IndexOf(Languages, language));

    public string GetAppLanguageString() =>
        GetString(Languages[(int)GetLanguageISOCode()].ToString().ToLowerInvariant());

    public void SaveLanguage(Language language) =>
        Prefs.SetString(playerPrefsKey, GetLanguageISOCode(language).ToString());

    public void SetPlayFabProfileLanguage(LanguageISOCode code) =>
        PlayFabPlayerData.SetProfileLanguage(code.ToString());

    public bool IsRemoteJSONExists() => LocalDataManager.IsFileExists(remoteJSONFileName, GetDir());

    /// <summary>Labels on screen keep their wording until they are next set.</summary>
    // A copy that is no table is neither stored nor used: it would blank every label until the next version.
    public void OnRemoteJSONFileLoaded(string json)
    {
        if (Parse(json) is not { } rows)
            return;
        SaveRemoteJSONFile(json);
        CreateDictionary(rows);
    }

    public void SaveRemoteJSONFile(string json) => LocalDataManager.SaveFile(remoteJSONFileName, GetDir(), json);

    public void DeleteRemoteJSONFile() => LocalDataManager.DeleteSavedFiles(GetDir());

    public string GetDir() => LocalDataManager.GetDir("language");

    List<LocalizedText>? LoadJSON()
    {
        EngineLog.Info("_LOC_ loading localized texts");
        if (!IsRemoteJSONExists())
            return null;
        EngineLog.Info("_LOC_ loading saved playfab localized texts");
        var rows = Parse(LocalDataManager.LoadFile(remoteJSONFileName, GetDir()));
        if (rows != null)
            EngineLog.Info(
                $"_LOC_ saved playfab localized texts loaded: {rows.Count} keys, version {GetRemoteJSONVersion()}"
            );
        return rows;
    }

    static List<LocalizedText> LoadFallbackJSONFile()
    {
        EngineLog.Info("_LOC_ loading fallback localized texts");
        var rows = TextTable.ReadBuiltIn();
        if (rows.Count == 0)
            Log.Error("_LOC_ can't load fallback localized json file");
        else
            EngineLog.Info("_LOC_ fallback localized texts loaded");
        return rows;
    }

    static List<LocalizedText>? Parse(string json)
    {
        try
        {
            return Json.ReadOrDefault<List<LocalizedText>>(json);
        }
        catch (JsonException error)
        {
            Log.Warning($"_LOC_ the downloaded texts are unreadable: {error.Message}");
            return null;
        }
    }

    void CreateDictionary(List<LocalizedText> rows) =>
        dictionary = rows.Where(row => row?.key != null).DistinctBy(row => row.key).ToDictionary(row => row.key);
}
