/*
 * Builds the screen for writing a riddle and hands its controls to a new CreateRiddleView. Create
 * makes the controls first, lays them out in one column under the header, and then fills the
 * view's required properties with the same objects, so what the view changes is what the player
 * sees. Word isn't called here but passed on as the template for the button of a recommended word.
 */
using Zandrel.Presentation.Shared;
using Zandrel.Theme;
using static Zandrel.Theme.Kit;

namespace Zandrel.Presentation.Screens.RiddleFactory.EngineDelivery;

internal static class CreateRiddleTemplate
{
    public static CreateRiddleView Create()
    {
        var field = Field("TID_factory_placeholder", isMultiline: true, height: 360).Named("RiddleText");
        var picture = Picture().Named("RiddleImage").Height(420).PopsIn();
        var gallery = IconButton("picture", Palette.Sky, 120).Named("Gallery");
        var trash = IconButton("trash", Palette.Stop, 120).Named("Trash");
        var tooLong = Label(TextStyle.Caption.Left);
        var remaining = Label(TextStyle.Score.Right.OneLine).Named("Remaining").Width(110);
        var description = Label(TextStyle.Strong.Light).Height(120);
        var words = Grid(new(320, 108));
        var save = Button("TID_create", Palette.Main, 160).Named("Save").Width(720);

        var column = VStack(
            Card(field, picture, HStack(gallery, trash, Group(tooLong).Grow(), remaining).Height(120)),
            description,
            ScrollColumn(words).Grow(),
            save);

        // The back button comes out of the header call, so the header has to be built before the
        // view's initializer reads it.
        return Group(Backdrop(), RiddleScreen.Header("TID_factory_create", out var back), column.Inset(Gutter, Gutter, RiddleScreen.HeaderHeight, 64))
            .With(new CreateRiddleView
            {
                BackButton = back,
                RiddleImage = picture,
                GalleryButton = gallery,
                TextForImageExceeded = tooLong,
                TrashButton = trash,
                RiddleTextInput = field.With(new RiddleTextInput { Field = field }),
                RemainingCharacters = remaining,
                SolutionDescription = description,
                RecommendedWords = words.With(new RecommendedWords { WordTemplate = Word }),
                SaveButton = save,
            });
    }

    private static RecommendedWord Word()
    {
        // Starts in the unselected colour, the same cream that Selected goes back to.
        var button = TileButton(Label(TextStyle.Strong.OneLine).Inset(12, 12), Palette.Cream, radius: 36);
        return button.With(new RecommendedWord { Button = button, SelectedColor = Palette.Go, UnselectedColor = Palette.Cream });
    }
}
