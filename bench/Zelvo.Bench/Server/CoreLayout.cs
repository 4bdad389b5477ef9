using System.Globalization;

namespace Zelvo.Bench.Server;

/// <summary>
/// Which cores each part of a load run gets, none shared: the drivers, PostgreSQL, instance A (also the yardstick
/// and SQLite), instance B with as many cores as A, and nginx. On 15 cores: drivers 0-3, PostgreSQL 4-6, A 7-9, B 10-12,
/// nginx 13-14.
/// </summary>
internal sealed record CoreLayout(string Driver, string Postgres, string InstanceA, string InstanceB, string Nginx)
{
    public static CoreLayout For(int cores)
    {
        if (cores < 5)
        {
            throw new InvalidOperationException("The load run needs at least 5 cores, one for each part.");
        }

        var unit = cores / 5;
        var nginx = Math.Max(1, unit - 1);
        var driver = cores - (3 * unit) - nginx;
        var next = 0;
        string Take(int n)
        {
            var range = n == 1 ? Text(next) : Text(next) + "-" + Text(next + n - 1);
            next += n;
            return range;
        }

        return new CoreLayout(Take(driver), Take(unit), Take(unit), Take(unit), Take(nginx));
    }

    private static string Text(int core) => core.ToString(CultureInfo.InvariantCulture);

    public override string ToString() => $"drivers {Driver}, PostgreSQL {Postgres}, instance A {InstanceA}, instance B {InstanceB}, nginx {Nginx}";
}
