/*
 * Serves three fixed HTML pages by GET, each read from the content folder anew at every request,
 * so an edited page shows without a restart.
 */
namespace Veltrana.Server.Support;

/// <summary>The web pages that the game links to.</summary>
static class Pages
{
    public static void Map(WebApplication app, string contentFolder)
    {
        foreach (string page in new[] { ServerPaths.Privacy, ServerPaths.Terms, ServerPaths.Download })
            app.MapGet(page, async http =>
                await http.WriteBytes(
                    await File.ReadAllBytesAsync(Path.Join(contentFolder, page + ".html")),
                    "text/html; charset=utf-8"
                )
            );
    }
}
