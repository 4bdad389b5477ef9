using Zelvo.Server.Hosting;
using Zelvo.Server.Operator;

namespace Zelvo.Server;

/// <summary>Standalone server ("--urls http://127.0.0.1:8080"), or an operator's command ("withdrawals", "backup").</summary>
internal static class ServerEntryPoint
{
    public static async Task<int> Main(string[] args)
    {
        if (args.Length > 0 && OperatorCommands.Find(args[0]) is { } command)
        {
            return await OperatorCommands.RunAsync(command, args, Console.Out, Console.Error);
        }

        WebApplication app;
        try
        {
            app = ServerApp.Build(args);
        }
        catch (BadSettingsException e)
        {
            foreach (var problem in e.Problems) await Console.Error.WriteLineAsync("The Zelvo server cannot start: " + problem);
            return ExitCodes.BadSettings;
        }
        catch (Exception e)
        {
            return await FailedAsync(e);
        }

        await using (app)
        {
            try
            {
                await app.RunAsync();
            }
            catch (Exception e)
            {
                return await FailedAsync(e);
            }
        }

        return 0;
    }

    /// <summary>A fault of the machine or the network at start (a port taken, the database unreachable): one line, exit 1.</summary>
    private static async Task<int> FailedAsync(Exception e)
    {
        await Console.Error.WriteLineAsync("The Zelvo server failed to start: " + StartFailure.Describe(e));
        return ExitCodes.StartFailed;
    }
}
