using Zelvo.Server.Hosting;
using Zelvo.Server.Operator;

namespace Zelvo.Server;

/// <summary>Standalone server ("--urls http://127.0.0.1:8080"), or the operator's "withdrawals" command.</summary>
internal static class ServerEntryPoint
{
    /// <summary>Exit code for settings the server cannot start with; the systemd unit does not restart on it.</summary>
    public const int BadConfiguration = 2;

    public static async Task<int> Main(string[] args)
    {
        if (args.Length > 0 && args[0] == WithdrawalCommand.Name)
        {
            return await WithdrawalCommand.RunAsync(args, Console.Out);
        }

        WebApplication app;
        try
        {
            app = ServerApp.Build(args);
        }
        catch (InvalidOperationException e)
        {
            await Console.Error.WriteLineAsync("The Zelvo server cannot start: " + e.Message);
            return BadConfiguration;
        }

        await using (app)
        {
            await app.RunAsync();
        }

        return 0;
    }
}
