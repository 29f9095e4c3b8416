namespace Zandrel.Web.Utilities;

/// <summary>
/// The requests that aren't kept: sent, and sent again after a failure that may pass while they have tries left, with the waits
/// and time-outs of <see cref="RetryPolicy"/>.
/// </summary>
internal sealed class RetriedRequests(IChangeClock clock, Func<double> chance, Action<WebResponse, WebRequest> answered)
{
    private int _trying;

    public bool IsBusy => _trying > 0;

    /// <summary>Sends, and gives the last reply; <paramref name="lastTry"/> is how many tries may follow the first.</summary>
    public IObservable<WebResponse> Send(WebRequest request, int lastTry)
    {
        var outcome = new AsyncSubject<WebResponse>();
        _trying++;
        Attempt(request, 0, lastTry, reply =>
        {
            _trying--;
            outcome.OnNext(reply);
            outcome.OnCompleted();
        });
        return outcome;
    }

    private void Attempt(WebRequest request, int attempt, int lastTry, Action<WebResponse> done)
    {
        if (attempt > 0 && request.Timeout > RetryPolicy.RetryTimeout) request.Timeout = RetryPolicy.RetryTimeout;
        App.Web.Send(request, reply =>
        {
            answered(reply, request);
            if (attempt < lastTry && RetryPolicy.MayPass(request.Method, reply))
            {
                var pause = RetryPolicy.PauseAfter(attempt + 1, chance());
                Log.Info($"{request.Method} {LogMask.Url(request.Url)} failed ({ChangeLog.Describe(reply)}), trying again in {pause.TotalSeconds:0.#} s");
                clock.After(pause, () => Attempt(request, attempt + 1, lastTry, done));
            }
            else
            {
                done(reply);
            }
        });
    }
}
