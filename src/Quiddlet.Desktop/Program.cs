/*
 * Runs the game or prints the help, turning a LaunchException into one error line and its exit
 * code.
 */
using Quiddlet.Desktop;

try
{
    var options = LaunchOptions.Parse(args);
    if (options.ShowHelp)
        Console.WriteLine(LaunchOptions.Help);
    else
        Launcher.Play(options);
    return 0;
}
catch (LaunchException error)
{
    Console.Error.WriteLine(error.Message.ReplaceLineEndings(" "));
    return error.ExitCode;
}
