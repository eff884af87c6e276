/*
 * Reads the command line, runs the game host until it returns, and turns a launch or content
 * failure into a message and exit code 1.
 */
using Velmora.Desktop;

const string Usage = "Brenhold [--data-dir DIR] [--help]";

WarmUp.Begin();
try
{
    var arguments = new CommandLine(Usage, args);
    if (arguments.Find("--help") is not null)
    {
        Console.WriteLine($"usage: {Usage}");
        return 0;
    }

    string userData = Environment.GetFolderPath(
        Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
    using var host = new DesktopHost(Path.GetFullPath(arguments.Find("--data-dir") ?? Path.Combine(userData, "Brenhold")));
    host.Run();
    return 0;
}
catch (Exception error) when (error is LaunchException or ContentException)
{
    // The host, if it was made, is already disposed here; exceptions of other types are not
    // caught.
    Refusal.Tell(error.Message);
    return 1;
}
