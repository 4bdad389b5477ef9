using Npgsql;

namespace Zelvo.Server.Storage;

/// <summary>The current row of an Npgsql reader as an <see cref="IStoreRow"/>; one per session, pointed at each reader in turn.</summary>
internal sealed class NpgsqlStoreRow : IStoreRow
{
    private NpgsqlDataReader reader = null!;

    public NpgsqlStoreRow On(NpgsqlDataReader current)
    {
        reader = current;
        return this;
    }

    public bool IsNull(int column) => reader.IsDBNull(column);

    public long Int64(int column) => reader.GetInt64(column);

    public int Int32(int column) => reader.GetInt32(column);

    public bool Bool(int column) => reader.GetBoolean(column);

    public string Text(int column) => reader.GetString(column);

    public byte[] Blob(int column) => reader.GetFieldValue<byte[]>(column);
}
