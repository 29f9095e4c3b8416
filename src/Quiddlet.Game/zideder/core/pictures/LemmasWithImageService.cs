using Package.Zideder.Core.Domain.Trivia;
using Package.Zideder.Core.Infrastructure.LemmasWithImage.ImagesService;
using Zideder.Core.Domain.Config;
using Zideder.Core.Domain.Lemma;
using Zideder.Core.Infrastructure;

namespace Package.Zideder.Core.Infrastructure.LemmasWithImage;

/// <param name="MinimumAmount">A pool that holds no more than this is refilled.</param>
public sealed record LemmasWithImageServiceConfigs(int AmountPerPopulation, int MinimumAmount);

/// <summary>
/// Serves picture riddles whose pictures have arrived, and refills its pools in the background. The pools hold riddles of one
/// language, the one that the player has now: after a change of language what they held is dropped before anything is served.
/// </summary>
public sealed class LemmasWithImageService : IQuizService
{
    private readonly ILemmasWithImageRepository _defaultPool;
    private readonly ILemmasWithImageRepository _ftuePool;
    private readonly ILemmasWithImageApi _api;
    private readonly LemmasWithImageServiceConfigs _amounts;
    private readonly IQuizImages _images;
    private readonly Configs _configs;
    private readonly Func<string> _language;
    private string? _poolsLanguage;

    /// <param name="language">The language that the API asks in.</param>
    public LemmasWithImageService(
        ILemmasWithImageRepository defaultPool,
        ILemmasWithImageRepository ftuePool,
        ILemmasWithImageApi api,
        LemmasWithImageServiceConfigs amounts,
        IQuizImages images,
        Configs configs,
        Func<string> language)
    {
        (_defaultPool, _ftuePool, _api, _amounts, _images, _configs, _language) = (defaultPool, ftuePool, api, amounts, images, configs, language);
        Reload();
    }

    public void MarkSeen(string id) => _api.Answer(id).Subscribe();

    public Maybe<IQuiz> GetLemma() => Take(_defaultPool, _api.GetDefault);

    public Maybe<IQuiz> GetFTUELemma(bool isOnTutorial) => Take(_ftuePool, _api.GetFTUE);

    /// <summary>The API reads the language at each request, and the pools follow it by themselves.</summary>
    public void Reload(Func<string> languageFunc) => Reload();

    public void Reload()
    {
        if (!_configs.Current.IsLemmaWithImageEnabled()) return;

        Empty();
        Populate(_ftuePool, _api.GetFTUE);
        Populate(_defaultPool, _api.GetDefault);
    }

    private Maybe<IQuiz> Take(ILemmasWithImageRepository pool, Func<int, IObservable<List<Lemma>>> fetch)
    {
        if (_language() != _poolsLanguage) Empty();
        if (pool.GetCount() <= _amounts.MinimumAmount) Populate(pool, fetch);
        return pool.GetRandom().Select<IQuiz>(lemma => lemma);
    }

    private void Empty()
    {
        _defaultPool.Clear();
        _ftuePool.Clear();
        _poolsLanguage = _language();
    }

    // One riddle a time: the picture cache is small, and a riddle whose picture has left it can't be asked. One that can't be
    // spelled in the letter display is passed over for the next, and one that arrives after the language has changed is dropped.
    private void Populate(ILemmasWithImageRepository pool, Func<int, IObservable<List<Lemma>>> fetch)
    {
        var language = _language();
        fetch(_amounts.AmountPerPopulation)
            .SelectMany(lemmas => lemmas.Where(lemma => lemma.FitsLetterDisplay).Take(1))
            .SelectMany(lemma => _images.Get(lemma).Select(_ => lemma))
            .Where(_ => _language() == language)
            .Subscribe(pool.Add, error => Log.Warning($"Couldn't add a picture riddle: {error.Message}"));
    }
}
