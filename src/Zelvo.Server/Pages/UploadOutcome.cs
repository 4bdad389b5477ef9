namespace Zelvo.Server.Pages;

/// <summary>How an upload's write ended.</summary>
public enum UploadOutcome
{
    Saved,
    TicketSpent,
    StorageFull,
}
