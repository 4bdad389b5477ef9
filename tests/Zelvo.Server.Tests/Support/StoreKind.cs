/*
 * Picks the database TestServer configures; Postgres also makes it create a database in the
 * cluster.
 */
namespace Zelvo.Server.Tests.Support;

public enum StoreKind
{
    Sqlite,
    Postgres,
}
