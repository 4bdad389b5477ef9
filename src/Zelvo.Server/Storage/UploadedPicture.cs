/*
 * Carries an uploaded picture's bytes with its owner and content type.
 */
namespace Zelvo.Server.Storage;

public sealed record UploadedPicture(string Id, long Uid, string ContentType, byte[] Bytes);
