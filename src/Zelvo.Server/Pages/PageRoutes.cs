/*
 * Serves the privacy page, the upload form and its submission, and the pictures saved through it.
 * UploadAsync checks the request's size, the form, the ticket's length, and the picture's
 * signature, header and dimensions before it touches the store. It then saves in one of two ways,
 * a single call on an IOneStatementStore or a write session on any other store. Both end in an
 * UploadOutcome that Answer turns into a page, except for a reached rate limit, which LimitAnswer
 * writes to the response directly.
 */
using System.Net;
using System.Security.Cryptography;
using Zelvo.Server.Hosting;
using Zelvo.Server.Limits;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;

namespace Zelvo.Server.Pages;

/// <summary>The pages a browser opens: the privacy policy, the WeChat payment-code upload, and uploaded pictures.</summary>
public static class PageRoutes
{
    public const string UploadPath = "/wechat/upload";

    public static void Map(WebApplication app)
    {
        app.MapGet("/privacy", () => Html(PageTexts.Privacy));
        // The ticket comes from the query string and is placed in the page, so it is HTML-encoded
        // first; a missing one becomes empty text.
        app.MapGet(UploadPath, (string? ticket) => Html(PageTexts.UploadForm(WebUtility.HtmlEncode(ticket ?? string.Empty))));
        // This limit applies before the handler runs; the limit per player has to wait until the
        // ticket has named the player.
        app.MapPost(UploadPath, UploadAsync).RequireRateLimiting(RateLimits.UploadsOfAddress);
        app.MapGet("/uploads/{id}", async (string id, IGameStore store, HttpContext http) =>
        {
            // Ids made by the upload are 32 hex characters, so they pass; other shapes are
            // answered with 404 without a store read.
            if (id.Length > 64 || !id.All(char.IsAsciiLetterOrDigit))
            {
                return Results.NotFound();
            }

            var picture = await store.ReadAsync(s => s.FindPictureAsync(id));
            if (picture is null)
            {
                return Results.NotFound();
            }

            // Keeps the browser to the stored content type instead of guessing one from bytes that
            // a user uploaded.
            http.Response.Headers.XContentTypeOptions = "nosniff";
            return Results.Bytes(picture.Bytes, picture.ContentType);
        });
    }

    private static async Task<IResult> UploadAsync(HttpContext http, IGameStore store, ServerSettings settings, RateLimits limits, TimeProvider time)
    {
        // The extra 64 KB (65,536 bytes) leaves room for the form's boundaries and the ticket
        // around the picture. A request that states no length compares as false and goes on, to be
        // judged by the file's own length below.
        if (!http.Request.HasFormContentType || http.Request.ContentLength > settings.MaxUploadBytes + (64 * 1024))
        {
            return Html(PageTexts.UploadResult("The picture is missing or larger than allowed."), StatusCodes.Status400BadRequest);
        }

        IFormCollection form;
        try
        {
            form = await http.Request.ReadFormAsync(http.RequestAborted);
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or BadHttpRequestException or InvalidOperationException)
        {
            // A cancelled request is not among the caught exceptions, so it leaves the method
            // instead of being answered with this page.
            return Html(PageTexts.UploadResult("The upload could not be read."), StatusCodes.Status400BadRequest);
        }

        var ticket = form["ticket"].ToString();
        var file = form.Files.GetFile("picture");
        // An absent ticket field reads as empty text and is refused here with the same message as
        // a missing, empty or oversized file.
        if (ticket.Length is 0 or > 128 || file is null || file.Length is 0 || file.Length > settings.MaxUploadBytes)
        {
            return Html(PageTexts.UploadResult("Choose a PNG or JPEG picture of at most " + (settings.MaxUploadBytes / 1024) + " KB."), StatusCodes.Status400BadRequest);
        }

        // The length was checked against MaxUploadBytes just above, which bounds this allocation;
        // the order matters.
        var bytes = new byte[file.Length];
        await using (var stream = file.OpenReadStream())
        {
            await stream.ReadExactlyAsync(bytes, http.RequestAborted);
        }

        if (PictureFormat.Detect(bytes) is null)
        {
            return Html(PageTexts.UploadResult("Only PNG and JPEG pictures are accepted."), StatusCodes.Status400BadRequest);
        }

        // The header, not the pixels: nothing here decodes the picture, and the game decodes only what passed.
        if (PictureHeader.Read(bytes) is not { } size || PictureFormat.Claimed(file.ContentType, file.FileName) is { } claimed && claimed != size.ContentType)
        {
            // Also reached when the claim and the signature disagree, such as PNG bytes sent as
            // "image/jpeg". A claim of null, from a generic type and a name without an extension,
            // does not refuse the picture.
            return Html(PageTexts.UploadResult("This file is not the PNG or JPEG picture it says it is."), StatusCodes.Status400BadRequest);
        }

        // Each side is checked by itself and a side equal to the limit passes: with a limit of
        // 2000, 2000 x 2000 is accepted and 2001 x 10 is not.
        if (size.Width > settings.MaxPictureSide || size.Height > settings.MaxPictureSide)
        {
            return Html(PageTexts.UploadResult($"The picture is {size.Width} x {size.Height} pixels; choose one of at most {settings.MaxPictureSide} x {settings.MaxPictureSide}."), StatusCodes.Status400BadRequest);
        }

        var now = time.GetUtcNow().ToUnixTimeSeconds();
        // The store is given the ticket's hash, not the ticket itself.
        var hash = TokenHasher.Hash(ticket);
        // On PostgreSQL the upload is one database call, which counts the player's uploads itself: only the ticket knows the player.
        if (store is IOneStatementStore oneStatement)
        {
            var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            // The picture carries uid 0 because the player is not known yet. The limits and the
            // storage cap travel with it, so that the one call can decide everything.
            var upload = new PictureUpload(hash, now, settings.UploadsPerTicket, limits.Settings.UploadsPerPlayer, limits.Settings.UploadsWindowSeconds,
                limits.Settings.UploadStorageBytes, new UploadedPicture(id, 0, size.ContentType, bytes));
            var stored = await oneStatement.UploadPictureAsync(upload, http.RequestAborted);
            if (stored.Status == OneStatementStatus.UploadsLimited)
            {
                await LimitAnswer.WriteAsync(http, RateLimits.UploadsOfPlayer, TimeSpan.FromSeconds(stored.RetryAfterSeconds));
                // LimitAnswer has already written the response, so the result must add nothing to
                // it.
                return Results.Empty;
            }

            // Every status other than Done and StorageFull is answered as a spent ticket.
            return Answer(stored.Status switch
            {
                OneStatementStatus.Done => UploadOutcome.Saved,
                OneStatementStatus.StorageFull => UploadOutcome.StorageFull,
                _ => UploadOutcome.TicketSpent,
            });
        }

        UploadOutcome outcome;
        try
        {
            outcome = await store.WriteAsync(async s =>
            {
                // The ticket is used first because it yields the uid that all later steps need. A
                // ticket that gives no uid and a uid without a player end the same way.
                if (await s.UseUploadTicketAsync(hash, now, settings.UploadsPerTicket) is not { } uid || await s.FindPlayerAsync(uid) is not { } player)
                {
                    return UploadOutcome.TicketSpent;
                }

                limits.CountUpload(uid);
                var cap = limits.Settings.UploadStorageBytes;
                // A cap of 0 or less turns the check off. Reaching the cap exactly is allowed:
                // with a cap of 1000 and 600 bytes counted, 400 more pass and 401 do not.
                if (cap > 0 && await s.PictureBytesAsync(uid) + bytes.Length > cap)
                {
                    throw new StorageFullException();
                }

                // One payment code per player: the new one replaces the old.
                await s.DeletePicturesOfAsync(uid);
                var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
                await s.SavePictureAsync(new UploadedPicture(id, uid, size.ContentType, bytes), now);
                // This relative path must match the "/uploads/{id}" route above. It is saved in
                // the same write that deletes the old picture, so the player is not left pointing
                // at a deleted one.
                player.WeChatQrCode = "/uploads/" + id;
                await s.UpdatePlayerAsync(player);
                return UploadOutcome.Saved;
            });
        }
        catch (StorageFullException)
        {
            outcome = UploadOutcome.StorageFull;
        }
        catch (LimitedException limited)
        {
            // Thrown inside the write, so the ticket's use is rolled back with it.
            await LimitAnswer.WriteAsync(http, limited.Limit, limited.RetryAfter);
            return Results.Empty;
        }

        return Answer(outcome);
    }

    /// <summary>
    /// Shared by both ways of saving, so the player sees the same page whichever store is used.
    /// </summary>
    private static IResult Answer(UploadOutcome outcome) =>
        outcome switch
        {
            UploadOutcome.Saved => Html(PageTexts.UploadResult("Your WeChat payment code is saved. You can return to the game.")),
            UploadOutcome.StorageFull => Html(PageTexts.UploadResult("The server cannot take more pictures at the moment. Please try again later."), StatusCodes.Status507InsufficientStorage),
            _ => Html(PageTexts.UploadResult("This upload link has expired or been used up. Open it again from the game."), StatusCodes.Status403Forbidden),
        };

    /// <summary>
    /// The body is sent as given, so text taken from a request has to be encoded before it gets
    /// here.
    /// </summary>
    private static IResult Html(string body, int status = StatusCodes.Status200OK) =>
        Results.Content(body, "text/html; charset=utf-8", System.Text.Encoding.UTF8, status);
}
