namespace Quiddlet.Server.Storage;

/// <summary>The folder that holds everything the server writes.</summary>
internal sealed record DataFolder(string Root)
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static DataFolder Create(string path) => new(CreatePrivate(path));

    /// <summary>The folder may have been there before us, open to all. SQLite gives its side files the mode of this one.</summary>
    public string CreateDatabaseFile()
    {
        var path = Path.Combine(Root, "quiddlet.db");
        if (!OperatingSystem.IsWindows() && !File.Exists(path))
            File.Open(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, UnixCreateMode = OwnerOnly }).Dispose();
        return path;
    }

    public string CreateOutbox() => CreatePrivate(Path.Combine(Root, "outbox"));

    private static string CreatePrivate(string path) => OperatingSystem.IsWindows()
        ? Directory.CreateDirectory(path).FullName
        : Directory.CreateDirectory(path, OwnerOnly | UnixFileMode.UserExecute).FullName;
}
