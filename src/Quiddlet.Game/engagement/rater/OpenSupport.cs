using Zandrel.Core.Settings;
using Zandrel.Core.Translator.Domain;

namespace Zandrel.Core.Rater;

/// <summary>Opens the help centre's new-request page, if the settings name a help centre.</summary>
public sealed class OpenSupport(ITranslatorService translatorService)
{
    public void Execute()
    {
        if (QdxSettings.GetStringOrDefault("HelpCenterHost") is { Length: > 0 } host)
            App.OpenUrl($"https://{host}/hc/{translatorService.GetLanguage()}/requests/new");
    }
}
