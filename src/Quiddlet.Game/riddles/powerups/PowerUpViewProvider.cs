/*
 * Creates a power-up's button or feedback under a given parent, finding the template by the enum
 * member's name.
 */
using Zandrel.Core.PowerUp;
using Zandrel.Presentation.Screens.GameView.EngineDelivery.Views.PowerUp;

namespace Presentations.HelpPopup.Providers;

public static class PowerUpViewProvider
{
    public static PowerUpView ViewByPowerUpType(PowerUpType type, INode parent) =>
        Instantiate<PowerUpView>($"PowerUp{type}Button", parent) ?? throw new ArgumentException($"Unrecognised power-up: {type}");

    /// <summary>Null for a power-up that has no feedback.</summary>
    public static PowerUpFeedbackView? FeedbackByPowerUpType(PowerUpType type, INode parent) =>
        Instantiate<PowerUpFeedbackView>($"PowerUp{type}Feedback", parent);

    /// <summary>
    /// RevealLetter, for instance, becomes "PowerUpRevealLetterButton", so renaming a member breaks
    /// the lookup. An unknown path or a different component type gives null.
    /// </summary>
    private static T? Instantiate<T>(string name, INode parent) where T : Component =>
        (PowerUpTemplates.Create(PowerUpTemplates.Folder + name) as T)?.Named(name).Under(parent);
}
