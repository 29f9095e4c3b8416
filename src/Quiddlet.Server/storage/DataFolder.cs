namespace Quiddlet.Server.Storage;

/// <summary>The folder that holds everything the server writes.</summary>
internal sealed record DataFolder(string Root)
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private string DatabaseFile => Path.Combine(Root, "quiddlet.db");

    public static DataFolder Create(string path) => new(CreatePrivate(path));

    /// <summary>SQLite gives its side files the mode of this one.</summary>
    public string CreateDatabaseFile()
    {
        var path = DatabaseFile;
        if (OperatingSystem.IsWindows())
            return path;

        if (File.Exists(path))
            File.SetUnixFileMode(path, OwnerOnly);
        else
            File.Open(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = OwnerOnly }).Dispose();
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
