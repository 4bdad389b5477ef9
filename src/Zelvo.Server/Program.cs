using Zelvo.Server.Hosting;
using Zelvo.Server.Operator;

namespace Zelvo.Server;

/// <summary>Standalone server ("--urls http://127.0.0.1:8080"), or the operator's "withdrawals" command.</summary>
internal static class ServerEntryPoint
{
    public static async Task<int> Main(string[] args)
    {
        if (args.Length > 0 && args[0] == WithdrawalCommand.Name)
        {
            return await WithdrawalCommand.RunAsync(args, Console.Out);
        }

        await using var app = ServerApp.Build(args);
        await app.RunAsync();
        return 0;
    }
}
