/*
 * Builds the game's shipped assets, one kind per run, chosen by the single command-line argument.
 * It exits with 0 when done, 1 when started in the wrong folder and 2 when the command is missing
 * or unknown.
 */
using Quiddlet.Assets.Pictures;
using Quiddlet.Assets.Sounds;

// The paths below are relative, so from another folder they would miss the sources and write in
// the wrong place.
if (!File.Exists("Quiddlet.slnx"))
{
    Console.Error.WriteLine("Run this from the root of the repository.");
    return 1;
}

switch (args)
{
    case ["sounds"]:
        SoundWriter.WriteAll(Path.Combine("assets", "Audio"));
        return 0;
    case ["drawings"]:
        Console.WriteLine($"{Quiddlet.Engine.Resources.CompileDrawings("assets")} drawings compiled");
        return 0;
    case ["pictures"]:
        PictureRenderer.RenderAll(Path.Combine("tools", "Quiddlet.Assets", "pictures"), Path.Combine("assets", "PictureRiddles"));
        return 0;
    default:
        Console.Error.WriteLine("""
            Usage: dotnet run --project tools/Quiddlet.Assets -- <command>
              sounds    synthesise the effects and the music into assets/Audio
              pictures  render the picture riddles into assets/PictureRiddles
              drawings  compile each drawing under assets/ into the picture shipped beside it
            """);
        return 2;
}
