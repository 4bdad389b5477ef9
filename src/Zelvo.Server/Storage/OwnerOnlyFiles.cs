namespace Zelvo.Server.Storage;

/// <summary>
/// Creates the SQLite file and its folder readable by their owner only (0600, 0700): the file holds payees and payment
/// pictures. SQLite gives its -wal and -shm files the main file's mode. Existing files and folders keep their modes.
/// </summary>
internal static class OwnerOnlyFiles
{
    private const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static void Prepare(string databaseFile)
    {
        var path = Path.GetFullPath(databaseFile);
        var folder = Path.GetDirectoryName(path);
        if (OperatingSystem.IsWindows())
        {
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            return;
        }

        if (!string.IsNullOrEmpty(folder) && !Directory.Exists(folder))
        {
            Directory.CreateDirectory(folder, FolderMode);
        }

        // Only a missing file is opened here: closing a descriptor of a file this process has open in SQLite would
        // drop SQLite's locks on it. Of several servers starting at once, the first creates it and the others find it.
        if (File.Exists(path))
        {
            return;
        }

        try
        {
            using var created = new FileStream(path, new FileStreamOptions
            {
                Mode = System.IO.FileMode.CreateNew,
                Access = FileAccess.Write,
                UnixCreateMode = FileMode,
            });
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another server made it a moment ago.
        }
    }
}
