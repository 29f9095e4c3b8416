using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Riddles.Domain;

namespace Zandrel.Presentation.Screens.RiddleFactory.Presentation;

/// <summary>Keeps two cards on the stack, from a queue that it refills in the background.</summary>
/// <param name="fromView">The screen's name in analytics.</param>
public sealed class RateRiddleViewPresenter(IRateRiddleView view, IRiddleAPI source, NotifyEvent notifyEvent, int minRiddlesCount, string fromView)
{
    private readonly Queue<Riddle> _riddlesToRate = [];

    // Of the riddles that are queued or have been shown.
    private readonly HashSet<string> _knownIds = [];
    private bool _addedNoMoreCard;

    private bool HasFewRiddles => _riddlesToRate.Count == minRiddlesCount;

    public IDisposable OnStart()
    {
        view.ShowLoading();
        return FindRiddles().DoOnTerminate(view.HideLoading).AsSingleUnit().Subscribe(_ =>
        {
            AddRiddleCard();
            AddRiddleCard();
        });
    }

    public void OnLike(string riddleId) => Rate(riddleId, RiddleRate.LIKE, "like");

    public void OnDislike(string riddleId) => Rate(riddleId, RiddleRate.DISLIKE, "dislike");

    public void OnReport() => AddRiddleCard();

    public void OnShowSolutionHolded() => view.ShowSolution();

    public void OnShowSolutionUnholded() => view.HideSolution();

    private void Rate(string riddleId, RiddleRate rate, string vote)
    {
        AddRiddleCard();
        source.TinderRate(riddleId, rate).Subscribe();
        notifyEvent.Execute(ContentEventsProvider.RiddleRate(vote, riddleId, fromView));
    }

    private IObservable<Unit> FindRiddles() => source.GetUnrated().Do(riddles => riddles.ForEach(EnqueueIfNew)).AsUnit();

    private void EnqueueIfNew(Riddle riddle)
    {
        if (_knownIds.Add(riddle.Id))
            _riddlesToRate.Enqueue(riddle);
    }

    private void AddRiddleCard()
    {
        // The last card can't be swiped away, so riddles that arrive after it could never be reached.
        if (_addedNoMoreCard)
        {
            view.DeactivateRating();
        }
        else if (_riddlesToRate.TryDequeue(out var riddle))
        {
            view.AddRiddle(riddle);
            if (HasFewRiddles)
                FindRiddles().Subscribe();
        }
        else
        {
            _addedNoMoreCard = true;
            view.AddNoMoreRiddlesCard();
        }
    }
}
