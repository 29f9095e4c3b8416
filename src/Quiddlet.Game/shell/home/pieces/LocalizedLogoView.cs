namespace Zandrel.Presentation.Modules.Logo;

/// <summary>Shows the logo in the language of the device, not of the game.</summary>
public sealed class LocalizedLogoView(string? deviceLanguage) : Component
{
    public required Image Logo { get; init; }
    public required Sprite? EnLogo { get; init; }
    public required Sprite? EsLogo { get; init; }
    public required Sprite? PtLogo { get; init; }

    protected override void OnCreated()
    {
        Log.Info($"Device language {deviceLanguage}");
        Logo.Sprite = deviceLanguage switch
        {
            "es" => EsLogo,
            "pt" => PtLogo,
            _ => EnLogo,
        };
    }
}
