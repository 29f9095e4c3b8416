/*
 * Keeps one set of level definitions, shared by the progression services and the sync.
 */
using Zandrel.Core.Progressions;
using Zandrel.Core.Providers;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static class SettingsProvider
{
    public static InMemoryLevelDefinitions LevelSettings() => Provider.GetOrInstanciate(() => new InMemoryLevelDefinitions());
}
