namespace Zelvo.Server.Storage;

/// <summary>The current row of a statement's result, read by column number; each store's driver reads it its own way.</summary>
internal interface IStoreRow
{
    bool IsNull(int column);

    long Int64(int column);

    int Int32(int column);

    /// <summary>A flag stored as INTEGER (SQLite) or BOOLEAN (PostgreSQL).</summary>
    bool Bool(int column);

    string Text(int column);

    byte[] Blob(int column);
}
