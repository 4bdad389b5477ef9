using System.Data.Common;
using Zelvo.Server.Hosting;

namespace Zelvo.Server.Operator;

/// <summary>The operator's commands, run by the server's executable in place of serving.</summary>
public static class OperatorCommands
{
    public static string? Find(string word) => word is WithdrawalCommand.Name or BackupCommand.Name ? word : null;

    /// <summary>A database that cannot be reached ends the command with one line and exit 1, not a stack trace.</summary>
    public static async Task<int> RunAsync(string command, string[] args, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(error);
        try
        {
            return command switch
            {
                WithdrawalCommand.Name => await WithdrawalCommand.RunAsync(args, output, error: error),
                BackupCommand.Name => await BackupCommand.RunAsync(args, output, error: error),
                _ => throw new ArgumentOutOfRangeException(nameof(command), command, "Not an operator's command."),
            };
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidDataException)
        {
            // The economy file a rejection reads its messages from.
            await error.WriteLineAsync($"zelvo-server {command}: Economy:File cannot be used: {e.Message}");
            return ExitCodes.BadSettings;
        }
        catch (Exception e) when (e is DbException or IOException or TimeoutException or System.Net.Sockets.SocketException)
        {
            await error.WriteLineAsync($"zelvo-server {command} failed: {StartFailure.Describe(e)}");
            return ExitCodes.StartFailed;
        }
    }
}
