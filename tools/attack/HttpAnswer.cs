using System.Text;

namespace Veltrana.Tools;

/// <summary>An HTTP/1.1 answer read by hand from a connection that the attacker writes to at the same time.</summary>
static class HttpAnswer
{
    /// <summary>
    /// The status and the body. A connection reset after the answer came keeps what came; one reset before it, or an
    /// answer cut short, is status 0.
    /// </summary>
    public static async Task<(int Status, string Body)> Read(Stream stream, CancellationToken cancel)
    {
        var received = new List<byte>();
        var buffer = new byte[16 * 1024];
        try
        {
            while (true)
            {
                if (Parse(received) is { } answer)
                    return answer;
                int read = await stream.ReadAsync(buffer, cancel);
                if (read == 0)
                    break;
                received.AddRange(buffer.AsSpan(0, read));
            }
        }
        catch (IOException) { }
        return Parse(received, ended: true) ?? (0, "");
    }

    /// <summary>The whole answer in <paramref name="received"/>, or null while part of it is still to come.</summary>
    static (int Status, string Body)? Parse(List<byte> received, bool ended = false)
    {
        string text = Encoding.Latin1.GetString(received.ToArray());
        int headEnd = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        if (headEnd < 0)
            return null;
        string[] head = text[..headEnd].Split("\r\n");
        string[] statusLine = head[0].Split(' ');
        if (statusLine.Length < 2 || !int.TryParse(statusLine[1], out int status))
            return ended ? (0, "") : null;
        string? Header(string name) =>
            head.Skip(1)
                .Select(line => line.Split(':', 2))
                .Where(pair => pair.Length == 2 && pair[0].Trim().Equals(name, StringComparison.OrdinalIgnoreCase))
                .Select(pair => pair[1].Trim())
                .FirstOrDefault();
        string rest = text[(headEnd + 4)..];
        if (Header("Content-Length") is { } length && int.TryParse(length, out int count))
            return rest.Length >= count ? (status, Utf8(rest[..count]))
                : ended ? (0, "")
                : null;
        if (Header("Transfer-Encoding")?.Contains("chunked", StringComparison.OrdinalIgnoreCase) == true)
            return Unchunk(rest) is { } body ? (status, Utf8(body))
                : ended ? (0, "")
                : null;
        return ended ? (status, Utf8(rest)) : null;
    }

    /// <summary>A chunked body put together, or null while its last chunk is still to come.</summary>
    static string? Unchunk(string chunked)
    {
        var body = new StringBuilder();
        int at = 0;
        while (true)
        {
            int lineEnd = chunked.IndexOf("\r\n", at, StringComparison.Ordinal);
            if (lineEnd < 0)
                return null;
            int size = Convert.ToInt32(chunked[at..lineEnd].Split(';')[0].Trim(), 16);
            if (size == 0)
                return body.ToString();
            if (chunked.Length < lineEnd + 2 + size + 2)
                return null;
            body.Append(chunked, lineEnd + 2, size);
            at = lineEnd + 2 + size + 2;
        }
    }

    static string Utf8(string latin1) => Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(latin1));
}
