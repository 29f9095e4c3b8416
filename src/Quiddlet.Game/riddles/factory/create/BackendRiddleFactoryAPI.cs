/*
 * Sends a finished riddle to the backend: Save waits for the account id, puts it in the address
 * and posts the JSON that CreateBody makes of the riddle, the language and the country.
 */
using System.Text.Json;
using Zandrel.Core.Http;
using Zandrel.Core.MainApplication.Services;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Riddles.Domain;
using Zandrel.Core.Settings;
using Zandrel.Core.Translator.Domain;
using Zandrel.Json;

namespace Zandrel.Core.Riddles.Infrastructure;

public sealed class BackendRiddleFactoryAPI(
    IUserProfileService userProfileService, ITranslatorService translatorService, PlatformRegionService regionService) : IRiddleFactoryAPI
{
    private const int TimeoutSeconds = 120;

    /// <summary>
    /// The {0} stays open here and is filled with the account id that Save hands to Post.
    /// </summary>
    private static string Address => QdxSettings.GetStringOrDefault("RiddleFactoryUrl") + "/users/{0}/riddle/v2";

    public IObservable<Unit> Save(RiddleDetail riddle) => userProfileService.GetAccountId()
        .SelectMany(id => HttpBuilder.Post(Address, CreateBody(riddle), id).Retried().Send(TimeoutSeconds, restartApplicationIfFails: false))
        .AsUnit();

    private string CreateBody(RiddleDetail riddle)
    {
        var metadata = new Dictionary<string, string> { ["solution"] = riddle.Solution, ["text"] = riddle.Text };
        // Without a picture there is no image key; with one, the bytes travel as Base64, since
        // JSON has no binary type.
        if (riddle.Image is { } image)
            metadata["image"] = Convert.ToBase64String(image);

        return JsonSerializer.Serialize(
            new { language = translatorService.GetLanguage(), country = regionService.GetRegion(), metadata }, JsonRules.Lenient);
    }
}
