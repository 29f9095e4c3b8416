using System.Net.Sockets;

namespace Quiddlet.Server;

/// <summary>Where and how a <see cref="BackendServer"/> runs.</summary>
public sealed record BackendServerOptions
{
    /// <summary>Holds the database and the outbox; made if it is missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Addresses to listen on, separated by semicolons. The default is a free loopback port.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    /// <summary>A socket already bound to the one address in <see cref="Urls"/>, for a host that must know the port beforehand.</summary>
    public Socket? Listener { get; init; }

    /// <summary>Running inside another program: no console output, no signal handling, and no waiting for human opponents.</summary>
    public bool Embedded { get; init; }

    /// <summary>
    /// <see cref="TimeProvider.GetUtcNow"/> is used, from any thread, and its timers for how long a password hash waits for a slot;
    /// one that keeps the default timers waits in real time.
    /// </summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes boards, bots, missions and the order of riddles repeatable. Ids and secrets never depend on it.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>Settings that differ from the defaults, by the names in docs/server.md.</summary>
    public IReadOnlyDictionary<string, string?> Settings { get; init; } = new Dictionary<string, string?>();

    /// <summary>A further destination for the server's log.</summary>
    public ILoggerProvider? Log { get; init; }

    /// <summary>
    /// How long each password hash holds its slot at the least, beside the hash itself: a hash whose cost a test sets, so that
    /// what it checks of the slots' order doesn't hang on how fast a loaded machine hashes.
    /// </summary>
    internal TimeSpan HashTime { get; init; }
}
