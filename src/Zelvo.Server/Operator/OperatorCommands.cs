namespace Zelvo.Server.Operator;

/// <summary>The operator's commands, run by the server's executable in place of serving.</summary>
public static class OperatorCommands
{
    public static string? Find(string word) => word is WithdrawalCommand.Name or BackupCommand.Name ? word : null;

    public static Task<int> RunAsync(string command, string[] args, TextWriter output, TextWriter error) => command switch
    {
        WithdrawalCommand.Name => WithdrawalCommand.RunAsync(args, output, error: error),
        BackupCommand.Name => BackupCommand.RunAsync(args, output, error: error),
        _ => throw new ArgumentOutOfRangeException(nameof(command), command, "Not an operator's command."),
    };
}
