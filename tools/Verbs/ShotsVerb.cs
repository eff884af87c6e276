namespace Velmora.Tools;

/// <summary>Writes a PNG of every scene as it opens, and contact sheets of them all.</summary>
internal sealed class ShotsVerb : IVerb
{
    private const double SecondsToEaseIn = 0.5;

    public string Usage => "shots DIR [--language ENU]";

    public bool Run(CommandLine arguments, TextWriter output)
    {
        string folder = arguments["DIR"];
        var options = SessionOptions.From(arguments, output);
        using var sheet = new ContactSheet(Path.Combine(folder, "screens"));
        bool clean = true;
        foreach (string scene in SceneNames())
        {
            using var session = new Session(options with { Scene = scene });
            session.Wait(SecondsToEaseIn);
            Take(session, scene, folder, sheet);
            clean &= session.Errors.Length == 0;
        }

        output.WriteLine($"pictures are in {folder}");
        return clean;
    }

    private static string[] SceneNames()
    {
        using var content = new ContentStore([ContentStore.FindShippedFolder()], []);
        return [.. content.List("Scenes", ".yaml").Select(path => path["Scenes/".Length..])];
    }

    private static void Take(Session session, string name, string folder, ContactSheet sheet)
    {
        var picture = session.Capture();
        Png.Write(picture, Path.Combine(folder, $"{name}.png"));
        sheet.Add(name, picture);
    }
}
