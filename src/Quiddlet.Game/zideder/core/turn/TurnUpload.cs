using Zideder.Core.Domain.Matches;

namespace Zideder.Core.Domain.Gameplay;

/// <summary>The turn on its way to the backend. It outlives the board: the result screen replaces that while the upload is still in flight.</summary>
public sealed class TurnUpload
{
    private IObservable<Unit> _saved = Streams.ReturnUnit();

    /// <summary>
    /// A failure means that the turn wasn't saved, and the match service has already told the host. An upload that ends with no
    /// reply has its turn kept on this device, to go to the server later: the turn is over all the same. So is one that is on record
    /// once it is delayed (the argument of <paramref name="upload"/> runs then): a try of it failed, it waits behind another change's
    /// try, whatever that try does, or the server asks for a newer game. Its later tries need nobody to wait for them, and a reply
    /// that they get still reaches <paramref name="onSaved"/>.
    /// </summary>
    public void Start(Func<Action, IObservable<Match>> upload, Action<Match> onSaved)
    {
        var saved = new AsyncSubject<Unit>();
        _saved = saved;
        var hasReply = false;
        upload(() =>
            {
                Log.Info("The turn's upload is delayed, by a failed try or another change's try ahead of it: the turn is kept on this device, and goes on to the server from there");
                Save();
            })
            .Subscribe(
                match =>
                {
                    hasReply = true;
                    Log.Info($"The server has the turn of match {match.Id}");
                    onSaved(match);
                },
                _ => saved.OnCompleted(),
                () =>
                {
                    if (!hasReply) Log.Info("The turn is kept on this device, and goes to the server later");
                    Save();
                });

        // Once it has ended, what comes later changes nothing: a failure after the turn was kept is the record's to handle.
        void Save()
        {
            saved.OnNext(Unit.Default);
            saved.OnCompleted();
        }
    }

    /// <summary>
    /// One unit once the last turn is saved, or kept and on its way from the record. It ends with none when the upload failed, and the
    /// host's error popup takes over.
    /// </summary>
    public IObservable<Unit> WhenSaved() => Observable.Defer(() => _saved);
}
