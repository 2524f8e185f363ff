namespace Veltrana.Services;

/// <summary>The issue tracker's card post. A signed-in player's card leaves with the session, which the tracker counts.</summary>
public sealed class TrackerClient(WebAccess web, Func<string?> ticket)
{
    public Task<WebReply> File(string card) => web.PostJson(ServerPaths.Cards, card, ticket());
}
