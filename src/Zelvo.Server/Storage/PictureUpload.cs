namespace Zelvo.Server.Storage;

/// <summary>
/// A payment-code upload: its ticket's hash and how many uploads a ticket serves; the player's uploads allowed in a
/// window (none counted when 0); the cap on all pictures together (none when 0); the picture, whose <c>Uid</c> the
/// ticket decides.
/// </summary>
public sealed record PictureUpload(byte[] TicketHash, long Now, int UsesPerTicket, int UploadsPerPlayer, int WindowSeconds, long StorageCap, UploadedPicture Picture);
