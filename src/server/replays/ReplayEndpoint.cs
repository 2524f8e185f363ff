/*
 * Answers one POST route on which a form can read, upload, flag, delete or search for replays.
 * Answer reads the form, checks its key and picks the operation from the fields present; the work
 * is then done by the store. The helpers at the end turn form fields into checked values, and a
 * field that fails its check ends the request with a refusal.
 */
using Microsoft.AspNetCore.Http.Features;
using static Veltrana.Server.Refusals;

namespace Veltrana.Server.Replays;

/// <summary>
/// The replay store's form posts. The field that is present names the operation. Every copy of the game holds its
/// key, which admits reads; an upload or a flag also takes a session, whose player it is, and the maintenance tools
/// take their own key.
/// </summary>
sealed class ReplayEndpoint(ReplayStore store, ServerSettings settings, BackendService backend, AccessLimits limits)
{
    public const int MaxReplayBytes = 4 * 1024 * 1024;

    /// <summary>
    /// Room for the other fields and the multipart framing around a file of the largest size:
    /// 4,194,304 + 16,384 = 4,210,688 bytes for the whole body.
    /// </summary>
    const int FormOverheadBytes = 16 * 1024;
    /// <summary>
    /// Every score from 0 up lies within this distance of 0, so the offline search leaves none of
    /// them out by score.
    /// </summary>
    const long AnyScore = int.MaxValue;

    public void Map(WebApplication app) => app.MapPost(ServerPaths.Replays, Answer);

    async Task Answer(HttpContext http)
    {
        // The form comes first because the key is one of its fields.
        var form = await ReadForm(http);
        bool isTool = await limits.IsToolsKey(http, form["apiKey"], settings.ToolsKey, settings.Keys.Replays);
        if (!isTool)
            RequireKey(form["apiKey"], settings.Keys.Replays);

        string ticket = http.Request.Headers[ServerPaths.TicketHeader].ToString();
        // The first field that matches wins: a form with both "getFile" and "deleteFile" only
        // reads. A name that the store does not serve gives an empty body, not an error.
        if (form.ContainsKey("getFile"))
            await http.WriteBytes(await store.Read(Name(form, "getFile")), "application/octet-stream");
        else if (form.ContainsKey("putReplayFile"))
            await Put(form, isTool ? null : ticket);
        else if (form.ContainsKey("flagBadReplay"))
        {
            // The session only yields the player's id here; the store then writes the flag in a
            // transaction of its own.
            string name = Name(form, "flagBadReplay");
            await store.Flag(name, await backend.AsTicketHolder(ticket, c => Task.FromResult(c.Player.Id)));
        }
        else if (form.ContainsKey("deleteFile"))
        {
            Require(isTool, "Deleting takes the tools key.", BackendErrorCode.NotAllowed);
            await store.Delete(Name(form, "deleteFile"));
        }
        else
        {
            var names = await Search(form);
            http.Response.ContentType = "text/plain; charset=utf-8";
            // Each name is followed by the tag, the last one too: "a.sav<br>b.sav<br>". No match
            // gives an empty body.
            await http.Response.WriteAsync(string.Concat(names.Select(name => name + "<br>")));
        }
    }

    Task<List<string>> Search(IFormCollection form)
    {
        if (form.ContainsKey("findFilesNoTour"))
            return Opponents(Number(form, "score"), Number(form, "scoreDeviation"));
        if (form.ContainsKey("findOfflineFiles"))
            return Opponents(0, AnyScore);
        if (form.ContainsKey("findFilesByLevelAndScore"))
            return store.List(level: Number(form, "level"), score: Number(form, "score"));
        if (form.ContainsKey("findFilesByTourAndScore"))
            return store.List(tour: Number(form, "tour"), score: Number(form, "score"));
        Require(form.ContainsKey("findFilesByTour"), "No such operation.");
        return store.List(tour: Number(form, "tour"));

        // The name and the tour are fillers that the opponent search does not use. Entry still
        // demands the level, the trophies and the tournament field, so both opponent searches need
        // them.
        Task<List<string>> Opponents(int score, long scoreRange) =>
            store.FindOpponents(
                Entry(form, "", 0, score),
                Number(form, "currDeviation"),
                Number(form, "maxDeviation"),
                scoreRange
            );
    }

    /// <param name="ticket">The uploader's session; none for the tools, which may replace a replay.</param>
    async Task Put(IFormCollection form, string? ticket)
    {
        var entry = Entry(form, Name(form, "putReplayFile"), Number(form, "tour"), Number(form, "score"));
        var file = form.Files["data"];
        // A missing file fails this pattern as well, and the size is checked before the buffer is
        // allocated.
        Require(file is { Length: > 0 and <= MaxReplayBytes }, $"A replay has 1 to {MaxReplayBytes} bytes.");
        byte[] data = new byte[file.Length];
        await using (var stream = file.OpenReadStream())
            await stream.ReadExactlyAsync(data);
        var hole = RecordedHole.Read(data);
        Require(hole != null, "The file is not a recorded hole.");
        // A request without the ticket header arrives here with an empty ticket, not null, so it
        // still has to pass the session check. The entry that Admit returns is stored in place of
        // the one built from the form.
        if (ticket != null)
            entry = await backend.AsTicketHolder(ticket, c => Task.FromResult(ReplayUploads.Admit(c, entry, hole)));
        Require(
            await store.Put(entry, data, replace: ticket == null),
            "That name is taken.",
            BackendErrorCode.NotAllowed
        );
    }

    static async Task<IFormCollection> ReadForm(HttpContext http)
    {
        // The limit must be set before the body is read; after that it can no longer be changed.
        http.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize =
            MaxReplayBytes + FormOverheadBytes;
        Require(http.Request.HasFormContentType, "A form is expected.");
        try
        {
            return await http.Request.ReadFormAsync();
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException and not BadHttpRequestException)
        {
            throw new BackendException(BackendErrorCode.BadRequest, "The form is malformed.");
        }
    }

    static ReplayEntry Entry(IFormCollection form, string name, int tour, int score)
    {
        string playerId = form["playerId"].ToString();
        RequireText(playerId, "player id", 0, 64);
        return new(
            name,
            tour,
            Number(form, "level"),
            Number(form, "currTrop"),
            Number(form, "maxTrop"),
            Number(form, "tournament") != 0,
            score,
            playerId
        );
    }

    /// <summary>
    /// A missing field becomes an empty name and goes through the same check.
    /// </summary>
    static string Name(IFormCollection form, string field)
    {
        string name = form[field].ToString();
        Require(ReplayNames.IsBare(name), "A replay's name is a bare \".sav\" name.");
        return name;
    }

    /// <summary>
    /// There is no default: a missing or empty field is refused just as "abc" or a number beyond
    /// the int range is.
    /// </summary>
    static int Number(IFormCollection form, string field)
    {
        Require(int.TryParse(form[field], out int value), $"The field \"{field}\" must be a whole number.");
        return value;
    }
}
