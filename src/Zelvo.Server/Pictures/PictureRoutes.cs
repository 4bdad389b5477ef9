/*
 * Serves the drawn pictures over HTTP: Map fetches the PictureCache once, and its single route
 * answers from it.
 */
namespace Zelvo.Server.Pictures;

public static class PictureRoutes
{
    public static void Map(WebApplication app)
    {
        var cache = app.Services.GetRequiredService<PictureCache>();
        app.MapGet("/pictures/{kind}/{file}", (string kind, string file, HttpContext http) =>
        {
            // "7.png" is looked up as "7"; a null from the cache becomes a 404.
            if (!file.EndsWith(".png", StringComparison.Ordinal) || cache.Get(kind, file[..^4]) is not { } png)
            {
                return Results.NotFound();
            }

            http.Response.Headers.CacheControl = "public, max-age=86400";
            return Results.Bytes(png, "image/png");
        });
    }
}
