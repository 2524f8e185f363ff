namespace Veltrana.Services;

/// <summary>
/// The replay store's client: each operation is one form post, with the key as its first field. The session goes
/// with it, since an upload or a flag is the signed-in player's.
/// </summary>
public sealed class ReplayStoreClient(WebAccess web, string apiKey, Func<string?> ticket)
{
    /// <summary>Numbers are sent as decimal text and booleans as 1 or 0.</summary>
    public Task<WebReply> Post(params (string Name, object Value)[] fields) =>
        web.Send(HttpMethod.Post, ServerPaths.Replays, Form(fields), ticket());

    /// <summary>A post with a replay file as its last part.</summary>
    public Task<WebReply> Upload(byte[] file, params (string Name, object Value)[] fields)
    {
        var form = Form(fields);
        form.Add(
            new ByteArrayContent(file) { Headers = { ContentType = new("multipart/form-data") } },
            "data",
            "data.dat"
        );
        return web.Send(HttpMethod.Post, ServerPaths.Replays, form, ticket());
    }

    /// <summary>The file names of a search's reply. A name that could leave its folder is dropped.</summary>
    public static List<string> NamesIn(WebReply reply) => [.. reply.Text.Split("<br>").Where(ReplayNames.IsBare)];

    MultipartFormDataContent Form((string Name, object Value)[] fields)
    {
        var form = new MultipartFormDataContent { { new StringContent(apiKey), "apiKey" } };
        foreach (var (name, value) in fields)
            form.Add(
                new StringContent(value is bool flag ? (flag ? "1" : "0") : FormattableString.Invariant($"{value}")),
                name
            );
        return form;
    }
}
