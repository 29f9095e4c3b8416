/*
 * Fetches a riddle's picture and shows either that or the failure notice.
 */
using Zandrel.Core.Riddles.Domain;
using Zandrel.Utils.UI;

namespace Zandrel.Presentation.Screens.GameView.EngineDelivery.Views.Riddles.Clues;

public sealed class ImageClueContent : Component
{
    private readonly Disposer _subscriptions = new();

    public required Image Image { get; init; }

    /// <summary>Takes the picture's place when it can't be fetched or decoded.</summary>
    public required SceneObject Failure { get; init; }

    /// <summary>
    /// An error is logged and turned into an empty sequence, for which DefaultIfEmpty supplies a
    /// null sprite. Failure and absence thus reach the same subscriber, which clears the image and
    /// turns the notice on.
    /// </summary>
    public void Configure(Riddle riddle) => ServiceProvider.InMemoryRiddleImages().Get(riddle)
        .Select(Sprite? (texture) => SpriteUtilities.CreateSpriteFrom(texture))
        .CatchIgnore(error => Log.Warning(error.Message))
        .DefaultIfEmpty()
        .Subscribe(sprite =>
        {
            Image.Sprite = sprite;
            Failure.SetActive(sprite is null);
        })
        .AddTo(_subscriptions);

    /// <summary>
    /// Stops a pending fetch from writing to the image after the component is disabled.
    /// </summary>
    protected override void OnDisabled() => _subscriptions.Dispose();
}
