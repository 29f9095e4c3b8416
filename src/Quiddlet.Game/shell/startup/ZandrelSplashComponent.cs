namespace Zandrel.Splash;

/// <summary>Plays the opening animation and says when it is over.</summary>
public sealed class ZandrelSplashComponent(ClipPlayer animation) : Component
{
    public const string StartClip = "SplashStart";

    private readonly Subject<Unit> _onSplashEnds = new();

    public IObservable<Unit> OnEnd() => _onSplashEnds;

    public void Load() => animation.PlayAsObservable(StartClip).Subscribe(_onSplashEnds).AddTo(this);
}
