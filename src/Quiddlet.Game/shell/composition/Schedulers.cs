using System.Reactive.Concurrency;

namespace Zandrel.Core.Infrastructure.Engine.GlobalObjects;

/// <summary>For a service that takes its scheduler as a collaborator.</summary>
public static class Schedulers
{
    public static IScheduler MainThread => Utilities.Rx.MainThread.Scheduler;
}
