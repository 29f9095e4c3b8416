/*
 * Answers the engine's device requests through SDL, using the given window where a call needs one.
 * The locale is worked out once, at construction, while the other members call SDL on each use.
 */
using System.Globalization;
using Quiddlet.Engine;
using SDL;
using static SDL.SDL3;

namespace Quiddlet.Desktop;

internal sealed unsafe class DesktopDevice(GameWindow window) : IDevice
{
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public CultureInfo Locale { get; } = PreferredLocale();

    public void OpenUrl(Uri url)
    {
        // A failure is only logged; the caller is not told.
        if (!SDL_OpenURL(url.AbsoluteUri))
            Log.Warning($"Could not open a browser: {SDL_GetError()}");
    }

    public void SetTextInput(bool enabled) => _ = enabled ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);

    public void FlashWindow() => SDL_FlashWindow(window.Handle, SDL_FlashOperation.SDL_FLASH_BRIEFLY);

    public void ChooseFile(string kind, IReadOnlyList<string> extensions, Action<FileChoice> onDone) =>
        FileDialog.Show(window, kind, extensions, onDone);

    /// <summary>
    /// Takes only the user's first preference: "de" with "AT" gives de-AT, and without a country
    /// just de. With no preference, or a name the system doesn't know, the current UI culture
    /// stands in.
    /// </summary>
    private static CultureInfo PreferredLocale()
    {
        using var locales = SDL_GetPreferredLocales();
        if (locales is not { Count: > 0 })
            return CultureInfo.CurrentUICulture;

        var (language, country) = (PtrToStringUTF8(locales[0].language), PtrToStringUTF8(locales[0].country));
        try
        {
            return CultureInfo.GetCultureInfo(country is null ? $"{language}" : $"{language}-{country}", predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.CurrentUICulture;
        }
    }
}
