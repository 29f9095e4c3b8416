/*
 * Supplies the actions that save, read and delete pending events. Each is made at first request
 * over RepositoryProvider's storage, then taken from Provider.
 */
using Zandrel.Core.AsyncEvents.Domain;
using Zandrel.Core.Providers;

namespace Zandrel.Core.AsyncEvents.Providers;

public static class ActionsProvider
{
    public static GetAsyncEvent GetAsyncEvent() => Provider.GetOrInstanciate(() => new GetAsyncEvent(RepositoryProvider.AsyncEventStorage()));

    public static SaveAsyncEvent SaveAsyncEvent() =>
        Provider.GetOrInstanciate(() => new SaveAsyncEvent(RepositoryProvider.AsyncEventStorage()));

    public static DeleteAsyncEvent DeleteAsyncEvent() =>
        Provider.GetOrInstanciate(() => new DeleteAsyncEvent(RepositoryProvider.AsyncEventStorage()));
}
