/*
 * Hosts a one-route web application on loopback that gives the load run a baseline rate. The
 * caller receives it already started and has to dispose it.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Zelvo.Protocol;

namespace Zelvo.Bench.Server;

/// <summary>The yardstick: a minimal API that only reads the form, deciphers "param" and answers a constant.</summary>
internal static class BareEndpoint
{
    private static readonly byte[] Constant = "{\"code\":1,\"msg\":\"success\",\"data\":{}}"u8.ToArray();

    public static async Task<WebApplication> StartAsync(string key)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 lets the system pick a free port, so callers must take the real address from the
        // application's Urls after the start.
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        var app = builder.Build();
        app.MapPost("/bare", async (HttpContext http) =>
        {
            var form = await http.Request.ReadFormAsync();
            // A missing field arrives here as an empty string, not null. Failure to decipher shows
            // only in the answer's code, which the driver compares with 1.
            var ok = AESEncryption.TryDecrypt(key, form["param"].ToString(), out _);
            http.Response.ContentType = "application/json";
            await http.Response.Body.WriteAsync(ok ? Constant : "{\"code\":4}"u8.ToArray());
        });
        await app.StartAsync();
        return app;
    }
}
