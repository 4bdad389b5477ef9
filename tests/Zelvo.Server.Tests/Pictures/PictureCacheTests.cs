using Microsoft.Extensions.DependencyInjection;
using System.Net;
using Zelvo.Server.Pictures;
using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Pictures;

/// <summary>The drawn pictures are kept by kind and by the number's value, so leading zeros cannot grow the cache.</summary>
public sealed class PictureCacheTests(TestServer server) : IClassFixture<TestServer>
{
    [Fact]
    public async Task A_number_with_leading_zeros_is_the_same_picture_and_the_same_entry()
    {
        var cache = server.Server.Services.GetRequiredService<PictureCache>();
        var first = await server.Client.Http.GetByteArrayAsync("/pictures/channel/1.png");
        var kept = cache.Count;
        foreach (var name in new[] { "01", "001", "0000000000000001" })
        {
            Assert.Equal(first, await server.Client.Http.GetByteArrayAsync($"/pictures/channel/{name}.png"));
        }

        Assert.Equal(kept, cache.Count);

        // Zero itself is a number too; a name that is not all digits keeps its zeros.
        Assert.Equal(await server.Client.Http.GetByteArrayAsync("/pictures/avatar/0.png"), await server.Client.Http.GetByteArrayAsync("/pictures/avatar/000.png"));
        using var named = await server.Client.Http.GetAsync("/pictures/reward/0coin.png");
        Assert.Equal(HttpStatusCode.NotFound, named.StatusCode);
    }
}
