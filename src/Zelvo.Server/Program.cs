using Zelvo.Server.Hosting;
using Zelvo.Server.Operator;

if (args.Length > 0 && args[0] == WithdrawalCommand.Name)
{
    return await WithdrawalCommand.RunAsync(args, Console.Out);
}

await using var app = ServerApp.Build(args);
await app.RunAsync();
return 0;
