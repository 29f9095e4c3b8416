/*
 * Gives out the event storage through Provider, passing it a factory to build one.
 */
using Zandrel.Core.AsyncEvents.Domain;
using Zandrel.Core.Providers;

namespace Zandrel.Core.AsyncEvents.Providers;

public static class RepositoryProvider
{
    public static IAsyncEventStorage AsyncEventStorage() => Provider.GetOrInstanciate(() => new AsyncEventStorage());
}
