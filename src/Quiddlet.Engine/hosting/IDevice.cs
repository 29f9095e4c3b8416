using System.Globalization;

namespace Quiddlet.Engine;

/// <summary>What the engine asks of the machine that it runs on.</summary>
public interface IDevice
{
    string Clipboard { get; set; }

    /// <summary>The user's language and region.</summary>
    CultureInfo Locale { get; }

    /// <summary>Hands an address that has already been checked to the browser.</summary>
    void OpenUrl(Uri url);

    /// <summary>Switches the delivery of typed text on while a field has the focus.</summary>
    void SetTextInput(bool enabled);

    /// <summary>Asks for the player's attention without taking the focus.</summary>
    void FlashWindow();

    /// <summary>Shows the system's dialog for opening a file, and answers on the main thread in a later frame.</summary>
    /// <param name="kind">What the dialog calls such files, in the player's language.</param>
    /// <param name="extensions">Without the dot.</param>
    void ChooseFile(string kind, IReadOnlyList<string> extensions, Action<FileChoice> onDone);
}
