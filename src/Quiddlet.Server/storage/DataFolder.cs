namespace Quiddlet.Server.Storage;

/// <summary>The folder that holds everything the server writes.</summary>
internal sealed record DataFolder(string Root)
{
    public string DatabaseFile => Path.Combine(Root, "quiddlet.db");

    public static DataFolder Create(string path) => new(CreatePrivate(path));

    public string CreateOutbox() => CreatePrivate(Path.Combine(Root, "outbox"));

    private static string CreatePrivate(string path) => OperatingSystem.IsWindows()
        ? Directory.CreateDirectory(path).FullName
        : Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute).FullName;
}
