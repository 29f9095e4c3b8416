namespace Zandrel.Utilities.Rx;

/// <summary>A bag of subscriptions that, unlike <see cref="CompositeDisposable"/>, can be filled again after it was disposed.</summary>
public sealed class Disposer : IDisposable
{
    private readonly List<IDisposable?> _disposables = [];

    public static Disposer Create() => new();

    public Disposer Add(IDisposable? disposable)
    {
        _disposables.Add(disposable);
        return this;
    }

    public void Dispose()
    {
        // By index: disposing an entry may add another, or dispose this bag again.
        for (var i = 0; i < _disposables.Count; i++) _disposables[i]?.Dispose();
        _disposables.Clear();
    }
}
