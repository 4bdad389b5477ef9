namespace Zelvo.Server.Storage;

/// <summary>A read, and the same read with PostgreSQL's row lock (<c>FOR UPDATE</c>, of <paramref name="of"/> when given).</summary>
internal sealed class LockableSql(string read, string of = "")
{
    public string Read { get; } = read;

    public string Locked { get; } = read + " FOR UPDATE" + of;

    public string For(bool locking) => locking ? Locked : Read;
}
