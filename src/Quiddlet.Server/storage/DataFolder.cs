namespace Quiddlet.Server.Storage;

/// <summary>The folder that holds everything the server writes.</summary>
internal sealed record DataFolder(string Root)
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private string DatabaseFile => Path.Combine(Root, "quiddlet.db");

    /// <summary>Files left from before, when the folder may have been open to all, are closed to others too.</summary>
    public static DataFolder Create(string path)
    {
        var folder = new DataFolder(CreatePrivate(path));
        if (OperatingSystem.IsWindows())
            return folder;

        var outbox = Path.Combine(folder.Root, "outbox");
        var earlierMails = Directory.Exists(outbox) ? Directory.GetFiles(outbox) : [];
        foreach (var file in earlierMails.Append(Path.Combine(folder.Root, "settings.json")))
            CloseToOthers(file);
        return folder;
    }

    /// <summary>
    /// One server at a time: two on one file would each keep their own throttles, sessions they remember and keys they wait
    /// on. The system lets the lock go with the process, so a crash leaves nothing to clean up.
    /// </summary>
    /// <exception cref="IOException">Another server holds the folder.</exception>
    public IDisposable Hold()
    {
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        try
        {
            return new FileStream(Path.Combine(Root, "lock"), options);
        }
        catch (IOException error)
        {
            throw new IOException($"Another server is already running in {Root}. Stop it, or choose another --data-dir.", error);
        }
    }

    /// <summary>SQLite gives new side files the mode of this one; those that a crash left behind keep theirs, so they are closed here.</summary>
    public string CreateDatabaseFile()
    {
        var path = DatabaseFile;
        if (OperatingSystem.IsWindows())
            return path;

        if (File.Exists(path))
            File.SetUnixFileMode(path, OwnerOnly);
        else
            File.Open(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = OwnerOnly }).Dispose();
        foreach (var suffix in (string[])["-wal", "-shm", "-journal"])
            CloseToOthers(path + suffix);
        return path;
    }

    /// <summary>Readable by its owner alone, like everything else here.</summary>
    public static void WritePrivateFile(string path, string text)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        using var writer = new StreamWriter(path, options);
        writer.Write(text);
    }

    /// <summary>Renames the database and its log, so that they can still be rescued by hand, and returns its new path.</summary>
    public string SetDatabaseAside()
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{DatabaseFile}.damaged-{number}").First(name => !File.Exists(name));
        if (File.Exists(DatabaseFile + "-wal"))
            File.Move(DatabaseFile + "-wal", aside + "-wal", overwrite: true);
        File.Move(DatabaseFile, aside);
        return aside;
    }

    public string CreateOutbox() => CreatePrivate(Path.Combine(Root, "outbox"));

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void CloseToOthers(string file)
    {
        if (!File.Exists(file) || (File.GetUnixFileMode(file) & ~OwnerOnly) == 0)
            return;

        try
        {
            File.SetUnixFileMode(file, File.GetUnixFileMode(file) & OwnerOnly);
        }
        catch (UnauthorizedAccessException)
        {
            // Another user's file, which we may read but not change; the closed folder already keeps others from it.
        }
    }

    /// <summary>A folder that was there before us, maybe open to all, is closed to others too.</summary>
    private static string CreatePrivate(string path)
    {
        if (OperatingSystem.IsWindows())
            return Directory.CreateDirectory(path).FullName;

        var folder = Directory.CreateDirectory(path, OwnerOnly | UnixFileMode.UserExecute);
        folder.UnixFileMode = OwnerOnly | UnixFileMode.UserExecute;
        return folder.FullName;
    }
}
