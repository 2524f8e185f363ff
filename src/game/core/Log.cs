/*
 * Routes the game's diagnostics to EngineLog. The category methods add their prefix and go through
 * Message, so they are all written at info level; Warning and Error go to their own levels without
 * a category. A null value is written as empty text.
 */
namespace Veltrana.Game.Core;

/// <summary>Writes diagnostic lines, each behind its category's prefix so that a log can be filtered by area.</summary>
public static class Log
{
    public static void Message(object? value) => EngineLog.Info($"{value}");

    public static void Warning(object? value) => EngineLog.Warning($" {value}");

    public static void Error(object? value) => EngineLog.Error($" {value}");

    /// <summary>
    /// Adds the local time in ticks of 100 nanoseconds, which helps to order network lines closely
    /// spaced in time.
    /// </summary>
    public static void Net(object? value) => Message($"_NET_ {value} - {Time.LocalNow.Ticks}");

    public static void Game(object? value) => Message($"_GAME_ {value}");

    public static void State(object? value) => Message($"_STATE_ {value}");

    public static void Var(object? value) => Message($"_VAR_ {value}");

    public static void Audio(object? value) => Message($"_AUDIO_ {value}");

    public static void AI(object? value) => Message($"_AI_ {value}");

    public static void Club(object? value) => Message($"_CLUB_ {value}");

    public static void Auth(object? value) => Message($"_AUTH_ {value}");

    public static void PlayFab(object? value) => Message($"_PlayFab_ {value}");

    public static void UI(object? value) => Message($"_UI_ {value}");

    public static void CloudContent(object? value) => Message($"_CDN_ {value}");

    public static void IronSource(object? value) => Message($"_IronSource_ {value}");

    public static void File(object? value) => Message($"_FILE_ {value}");

    /// <summary>Muted: a hole records hundreds of replay events.</summary>
    public static void Replay(object? value) { }

    /// <summary>
    /// Half of the room left by the header goes to each side: "Boot" in 60 gives 28 stars twice.
    /// The separators add six characters beyond maxSize, and a header longer than maxSize gets no
    /// stars.
    /// </summary>
    public static void Header(string header, int maxSize = 60)
    {
        var stars = new string('*', Math.Max(0, (maxSize - header.Length) / 2));
        Message("");
        Message($"{stars} - {header} - {stars}");
        Message("");
    }
}
