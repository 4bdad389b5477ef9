/*
 * Process exit statuses: zero for success, a distinct non-zero value per failure kind.
 */
namespace Zelvo.Desktop.App;

internal static class ExitCode
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int BadUsage = 2;
}
