/*
 * Dispatches on the shape of the arguments, and the command's return value becomes the exit code.
 * Options are parsed inside the first condition, so a bad one prints its own message, matches no
 * later pattern and ends at the usage text on stderr with code 2.
 */
using System.Globalization;
using Zelvo.LevelGen;

const string usage = """
    usage:
      Zelvo.LevelGen generate <outDir> [--seed N] [--count N]   write Level_1.txt ... Level_<count>.txt
      Zelvo.LevelGen check <dirOrFile>                          check level files; exit 0 when all pass
    """;

if (args is ["generate", var outDir, .. var options] && TryOptions(options, out var seed, out var count))
{
    return GenerateCommand.Run(outDir, seed, count, Console.Out);
}

if (args is ["check", var target])
{
    return CheckCommand.Run(target, Console.Out);
}

if (args is ["-h" or "--help"])
{
    Console.WriteLine(usage);
    return 0;
}

Console.Error.WriteLine(usage);
return 2;

static bool TryOptions(string[] options, out ulong seed, out int count)
{
    seed = LevelGenerator.DefaultSeed;
    count = LevelSchedule.ShippedCount;
    for (var i = 0; i < options.Length; i += 2)
    {
        // A trailing flag gets null, which TryParse rejects. NumberStyles.None admits digits only,
        // so "+5" and "-1" fail too; a repeated option keeps its last value.
        var value = i + 1 < options.Length ? options[i + 1] : null;
        var ok = options[i] switch
        {
            "--seed" => ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out seed),
            "--count" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out count) && count >= 1,
            _ => false,
        };
        if (!ok)
        {
            Console.Error.WriteLine($"bad option: {string.Join(' ', options[i..Math.Min(i + 2, options.Length)])}");
            return false;
        }
    }

    return true;
}
