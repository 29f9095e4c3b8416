/*
 * Puts the screen together: View asks for it by its template path, and Presenter joins a given
 * view to the event, riddle and translation services; CreateRiddleView calls Presenter from its
 * constructor.
 */
using ViewNavigator.Infrastructure.Services;
using Zandrel.Presentation.Screens.RiddleFactory.Presentation;

namespace Zandrel.Presentation.Screens.RiddleFactory.EngineDelivery;

public static class CreateRiddleViewProvider
{
    public const string Template = "Zandrel/Presentation/RiddleFactory/CreateRiddleView";

    public static CreateRiddleView View() => ViewSettingsProvider.Screen<CreateRiddleView>(Template);

    public static CreateRiddleViewPresenter Presenter(ICreateRiddleView view) =>
        new(view, EventsProvider.NotifyEvent(), ServiceProvider.RiddleFactoryApi(), ServiceProvider.TranslatorService());
}
