using Zideder.Core.Domain.Matches;

namespace Zideder.Core.Domain.Gameplay;

/// <summary>The turn on its way to the backend. It outlives the board: the result screen replaces that while the upload is still in flight.</summary>
public sealed class TurnUpload
{
    private IObservable<Unit> _saved = Streams.ReturnUnit();

    /// <summary>The match service has already told the host of a failure, so here it only means that the turn wasn't saved.</summary>
    public void Start(IObservable<Match> upload, Action<Match> onSaved)
    {
        var saved = new AsyncSubject<Unit>();
        _saved = saved;
        upload.CatchIgnore().Do(match => Log.Info($"The server has the turn of match {match.Id}")).Do(onSaved).AsUnit().Subscribe(saved);
    }

    /// <summary>One unit once the last turn is saved. It ends with none when the upload failed, and the host's error popup takes over.</summary>
    public IObservable<Unit> WhenSaved() => Observable.Defer(() => _saved);
}
