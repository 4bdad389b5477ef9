using System.Globalization;
using Microsoft.Data.Sqlite;
using Zelvo.Server.Facebook;
using Zelvo.Server.Hosting;

namespace Zelvo.Server.Operator;

/// <summary>
/// "backup DIR": a consistent copy of the SQLite database, made with SQLite's online backup while the server keeps
/// serving, checked, and written under a dated name readable by its owner only. The stand-in's signing key is in
/// the database (table server_secrets), so the copy carries it; a key file of an older server is copied beside it.
/// </summary>
public static class BackupCommand
{
    public const string Name = "backup";

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static async Task<int> RunAsync(string[] args, TextWriter output, IDictionary<string, string?>? overrides = null, TimeProvider? time = null, TextWriter? error = null)
    {
        ArgumentNullException.ThrowIfNull(output);
        error ??= output;
        OperatorSetup setup;
        try
        {
            setup = OperatorSetup.Read(args, overrides);
        }
        catch (BadSettingsException e)
        {
            foreach (var problem in e.Problems) await error.WriteLineAsync(problem);
            return ExitCodes.BadSettings;
        }

        if (setup.Words is not [var folder])
        {
            await error.WriteLineAsync("Usage: backup DIR");
            return ExitCodes.BadSettings;
        }

        if (!setup.IsSqlite)
        {
            await error.WriteLineAsync("Storage:Provider is \"postgres\": back the database up with pg_dump (see docs/deploy.md, \"Backups\").");
            return ExitCodes.BadSettings;
        }

        var stamp = (time ?? TimeProvider.System).GetUtcNow().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = Path.GetFullPath(Path.Combine(folder, $"zelvo-{stamp}.db"));
        try
        {
            MakeFolder(Path.GetDirectoryName(target)!);
            var bytes = Copy(setup.DatabasePath, target);
            await output.WriteLineAsync($"Backed up {setup.DatabasePath} to {target} ({bytes.ToString(CultureInfo.InvariantCulture)} bytes, integrity checked).");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException)
        {
            await error.WriteLineAsync($"The backup to {target} failed: {e.Message}");
            return ExitCodes.StartFailed;
        }

        await output.WriteLineAsync(await KeyNoteAsync(setup, target));
        return ExitCodes.Success;
    }

    /// <summary>Copies under a temporary name and renames once checked, so that a cut-off backup never looks whole.</summary>
    private static long Copy(string source, string target)
    {
        if (File.Exists(target)) throw new IOException($"{target} exists already.");
        var partial = target + ".partial";
        File.Delete(partial);
        using (File.Create(partial, 4096, FileOptions.None))
        {
        }

        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(partial, OwnerOnly);
        try
        {
            // ReadWrite without Create: the live database is read, never made.
            using (var from = Open(source, SqliteOpenMode.ReadWrite))
            using (var to = Open(partial, SqliteOpenMode.ReadWrite))
            {
                from.BackupDatabase(to);
                // One self-contained file: the copy leaves the live database's WAL mode.
                using var single = to.CreateCommand();
                single.CommandText = "PRAGMA journal_mode = DELETE";
                single.ExecuteNonQuery();
                using var check = to.CreateCommand();
                check.CommandText = "PRAGMA integrity_check";
                if (check.ExecuteScalar() is not "ok") throw new IOException("the copy failed SQLite's integrity check.");
            }

            File.Move(partial, target);
            return new FileInfo(target).Length;
        }
        finally
        {
            File.Delete(partial);
        }
    }

    private static void MakeFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
        else Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static SqliteConnection Open(string file, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Mode = mode, Pooling = false, DefaultTimeout = 30 }.ToString());
        connection.Open();
        using var wait = connection.CreateCommand();
        wait.CommandText = "PRAGMA busy_timeout = 30000";
        wait.ExecuteNonQuery();
        return connection;
    }

    private static async Task<string> KeyNoteAsync(OperatorSetup setup, string target)
    {
        if (setup.Configuration["Facebook:SigningKey"] is { Length: > 0 })
        {
            return "The Facebook signing key is the setting Facebook:SigningKey, not in the database: keep the settings (/etc/zelvo) with this backup.";
        }

        var legacy = Path.Combine(Path.GetDirectoryName(setup.DatabasePath)!, FacebookSigningKey.LegacyFileName);
        if (!File.Exists(legacy))
        {
            return "The Facebook signing key is inside the backup (table server_secrets); nothing else needs keeping beside it.";
        }

        var copy = Path.ChangeExtension(target, ".facebook-signing.key");
        await using (var written = new FileStream(copy, FileMode.CreateNew, FileAccess.Write))
        await using (var read = File.OpenRead(legacy))
        {
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(copy, OwnerOnly);
            await read.CopyToAsync(written);
        }

        return $"The Facebook signing key is inside the backup (table server_secrets); the older key file {legacy} is copied to {copy}.";
    }
}
