using Zandrel.Core.Progressions;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static class SettingsProvider
{
    public static InMemoryLevelDefinitions LevelSettings() => Provider.GetOrInstanciate(() => new InMemoryLevelDefinitions());
}
