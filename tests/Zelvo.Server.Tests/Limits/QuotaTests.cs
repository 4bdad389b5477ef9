/*
 * Exercises the two quotas QuotaServer sets, through HTTP uploads: 12,000 bytes for the pictures
 * of all players together, and two open tickets per player. The class is abstract, so xUnit runs
 * its tests in the derived classes, which supply the server and with it the store. The tests of a
 * derived class share one server and database, so they take addresses and players of their own,
 * and picture counts are compared with a starting count.
 */
using System.Net;
using Zelvo.Server.Pictures;
using Zelvo.Server.Tests.Pages;
using Zelvo.Server.Tests.Support;
using static Zelvo.Server.Tests.Limits.RateLimitTests;

namespace Zelvo.Server.Tests.Limits;

/// <summary>The upload quotas: the storage of all pictures together, and the tickets a player holds at once.</summary>
public abstract class QuotaTests(QuotaServer server)
{
    [Fact]
    public async Task Uploads_past_the_storage_cap_are_refused_while_a_player_may_still_replace_its_own()
    {
        // 5,000 noisy bytes each against a 12,000-byte cap: two fit, a third does not (the other test keeps a 1-pixel picture).
        var owners = new List<(GameClient Client, Player Player, string Ticket)>();
        for (var i = 0; i < 3; i++)
        {
            var client = server.NewAddress();
            var player = await client.NewPlayerAsync();
            // Each owner gets its ticket before anything is uploaded, so the third is refused for
            // the storage and not for want of a ticket.
            owners.Add((client, player, await TicketAsync(client, player)));
        }

        try
        {
            var before = server.Count("pictures");
            Assert.Equal(HttpStatusCode.OK, await PagesAndPicturesTests.UploadAsync(owners[0].Client, owners[0].Ticket, Noise(1)));
            Assert.Equal(HttpStatusCode.OK, await PagesAndPicturesTests.UploadAsync(owners[1].Client, owners[1].Ticket, Noise(2)));

            using (var full = await UploadResponseAsync(owners[2].Client, owners[2].Ticket, Noise(3)))
            {
                Assert.Equal(HttpStatusCode.InsufficientStorage, full.StatusCode);
                Assert.Contains("cannot take more pictures", await full.Content.ReadAsStringAsync());
            }

            Assert.Null((await owners[2].Client.UserInfoAsync(owners[2].Player)).GetProperty("weChatQrCode").GetString());
            Assert.Equal(0, server.Scalar("SELECT COALESCE(SUM(uses), 0) FROM upload_tickets WHERE uid = " + owners[2].Player.Uid)); // the refusal did not spend it
            Assert.Equal(before + 2, server.Count("pictures"));

            // A replacement frees the old picture's bytes first.
            Assert.Equal(HttpStatusCode.OK, await PagesAndPicturesTests.UploadAsync(owners[0].Client, owners[0].Ticket, Noise(4)));
            // With about 10,600 bytes stored, adding 5,300 before freeing the old picture would
            // pass 12,000; the unchanged count shows a replacement.
            Assert.Equal(before + 2, server.Count("pictures"));
        }
        finally
        {
            foreach (var owner in owners) owner.Client.Dispose();
        }
    }

    [Fact]
    public async Task A_new_ticket_retires_the_oldest_beyond_the_open_ticket_cap()
    {
        using var client = server.NewAddress();
        var player = await client.NewPlayerAsync();
        var oldest = await TicketAsync(client, player);
        var middle = await TicketAsync(client, player);
        var newest = await TicketAsync(client, player);

        // Two tickets may be open, so issuing the third closed the first; the other two must both
        // still work.
        Assert.Equal(HttpStatusCode.Forbidden, await PagesAndPicturesTests.UploadAsync(client, oldest, Png(1)));
        Assert.Equal(HttpStatusCode.OK, await PagesAndPicturesTests.UploadAsync(client, middle, Png(2)));
        Assert.Equal(HttpStatusCode.OK, await PagesAndPicturesTests.UploadAsync(client, newest, Png(3)));
    }

    /// <summary>A PNG of about 5,000 bytes that does not compress.</summary>
    private static byte[] Noise(int seed)
    {
        var pixels = new byte[36 * 36 * 4];
        new Random(seed).NextBytes(pixels);
        var png = PngEncoder.Encode(36, 36, pixels);
        // The bounds keep the storage test's sums true: two pictures take at most 12,000 bytes,
        // three at least 13,500.
        Assert.InRange(png.Length, 4500, 6000);
        return png;
    }
}
