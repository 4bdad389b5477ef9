using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Zelvo.Server.Storage;

/// <summary>
/// One statement prepared once per connection and reused, bound by position. Going straight to SQLite here keeps
/// the per-execution cost to the bind and the step: the command layer resolved every parameter by name, on every run.
/// The statements name their parameters $1, $2, ... (the form PostgreSQL takes too); SQLite numbers named parameters
/// in the order they first appear, so each $n's slot is looked up once, at the prepare.
/// </summary>
internal sealed class PreparedStatement : IStoreRow, IDisposable
{
    private readonly sqlite3 db;
    private readonly sqlite3_stmt statement;

    // slots[n] is SQLite's index of $n.
    private readonly int[] slots;

    public PreparedStatement(sqlite3 db, string sql)
    {
        this.db = db;
        var rc = raw.sqlite3_prepare_v3(db, sql, raw.SQLITE_PREPARE_PERSISTENT, out statement, out var tail);
        SqliteException.ThrowExceptionForRC(rc, db);
        if (!string.IsNullOrWhiteSpace(tail))
        {
            statement.Dispose();
            throw new ArgumentException("One statement at a time: " + sql, nameof(sql));
        }

        slots = Slots(statement, sql);
    }

    private static int[] Slots(sqlite3_stmt statement, string sql)
    {
        var count = raw.sqlite3_bind_parameter_count(statement);
        var slots = new int[count + 1];
        for (var index = 1; index <= count; index++)
        {
            var name = raw.sqlite3_bind_parameter_name(statement, index).utf8_to_string();
            if (name is null || name.Length < 2 || name[0] != '$' || !int.TryParse(name.AsSpan(1), out var n) || n < 1 || n > count)
            {
                statement.Dispose();
                throw new ArgumentException($"Parameters are $1..${count}, each at least once: {sql}", nameof(sql));
            }

            slots[n] = index;
        }

        return slots;
    }

    /// <summary>Drops the last run's bindings and ends its read, so that an unfinished query holds no snapshot.</summary>
    public void Reset()
    {
        raw.sqlite3_reset(statement);
        raw.sqlite3_clear_bindings(statement);
    }

    public PreparedStatement Bind(int position, long value) => Check(raw.sqlite3_bind_int64(statement, slots[position], value));

    public PreparedStatement Bind(int position, string? value) =>
        Check(value is null ? raw.sqlite3_bind_null(statement, slots[position]) : raw.sqlite3_bind_text(statement, slots[position], value));

    public PreparedStatement Bind(int position, byte[] value) => Check(raw.sqlite3_bind_blob(statement, slots[position], value));

    /// <summary>Binds each value at positions 1, 2, ...; long, int, bool, string, byte[] or null.</summary>
    public PreparedStatement BindAll(ReadOnlySpan<object?> values)
    {
        for (var i = 0; i < values.Length; i++)
        {
            var position = i + 1;
            _ = values[i] switch
            {
                null => Check(raw.sqlite3_bind_null(statement, slots[position])),
                long l => Bind(position, l),
                int n => Bind(position, n),
                bool b => Bind(position, b ? 1 : 0),
                string s => Bind(position, s),
                byte[] bytes => Bind(position, bytes),
                var other => throw new ArgumentException("Unsupported parameter type " + other.GetType().Name, nameof(values)),
            };
        }

        return this;
    }

    /// <summary>True while a row is ready to be read; false when the statement has finished.</summary>
    public bool Step()
    {
        var rc = raw.sqlite3_step(statement);
        if (rc == raw.SQLITE_ROW)
        {
            return true;
        }

        if (rc == raw.SQLITE_DONE)
        {
            return false;
        }

        // The step's own result code is generic; the connection's error code names the failed constraint.
        raw.sqlite3_reset(statement);
        SqliteException.ThrowExceptionForRC(rc, db);
        return false;
    }

    /// <summary>Runs the statement to its end.</summary>
    public void Run()
    {
        while (Step())
        {
        }
    }

    public bool IsNull(int column) => raw.sqlite3_column_type(statement, column) == raw.SQLITE_NULL;

    public long Int64(int column) => raw.sqlite3_column_int64(statement, column);

    public int Int32(int column) => raw.sqlite3_column_int(statement, column);

    public bool Bool(int column) => raw.sqlite3_column_int64(statement, column) != 0;

    public string Text(int column) => Encoding.UTF8.GetString(raw.sqlite3_column_blob(statement, column));

    public byte[] Blob(int column) => raw.sqlite3_column_blob(statement, column).ToArray();

    public void Dispose() => statement.Dispose();

    private PreparedStatement Check(int rc)
    {
        SqliteException.ThrowExceptionForRC(rc, db);
        return this;
    }
}
