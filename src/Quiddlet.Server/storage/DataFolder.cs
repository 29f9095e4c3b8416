namespace Quiddlet.Server.Storage;

/// <summary>The folder that holds everything the server writes.</summary>
internal sealed record DataFolder(string Root)
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private string DatabaseFile => Path.Combine(Root, "quiddlet.db");

    public static DataFolder Create(string path) => new(CreatePrivate(path));

    /// <summary>The folder may have been there before us, open to all. SQLite gives its side files the mode of this one.</summary>
    public string CreateDatabaseFile()
    {
        var path = DatabaseFile;
        if (!OperatingSystem.IsWindows() && !File.Exists(path))
            File.Open(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = OwnerOnly }).Dispose();
        return path;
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

    private static string CreatePrivate(string path) => OperatingSystem.IsWindows()
        ? Directory.CreateDirectory(path).FullName
        : Directory.CreateDirectory(path, OwnerOnly | UnixFileMode.UserExecute).FullName;
}
