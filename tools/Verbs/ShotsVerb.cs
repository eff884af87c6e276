/*
 * Follows a tour through the game and takes a picture at each sight, saved as a PNG of its own and
 * added to a contact sheet. Take captures whatever the session shows at that moment, so it must be
 * called inside the loop, while the tour is at the sight just named.
 */
using SkiaSharp;

namespace Velmora.Tools;

/// <summary>
/// Writes a PNG of every screen, and of every level before and after solving, with contact sheets. Or one level's whole story.
/// </summary>
internal sealed class ShotsVerb : IVerb
{
    public string Usage => "shots DIR [--level N] [--language ENU]";

    public bool Run(CommandLine arguments, TextWriter output)
    {
        string folder = arguments["DIR"];
        using var session = new Session(SessionOptions.From(arguments, output));
        if (SessionOptions.LevelFrom(arguments) is { } only)
        {
            using var story = new ContactSheet(Path.Combine(folder, $"story-{only:00}"), columns: 3);
            session.EnterGame();
            foreach (string sight in Tour.Level(session, only))
            {
                story.Add(sight, Take($"{only:00}-{sight}"));
            }
        }
        else
        {
            // Unlike the story, this does not enter the game first: the tour of the screens gets
            // the session as it started.
            TakeAll();
        }

        output.WriteLine($"pictures are in {folder}");
        return session.Errors.Length == 0;

        void TakeAll()
        {
            using var screens = new ContactSheet(Path.Combine(folder, "screens"));
            foreach (string sight in Tour.Screens(session))
            {
                screens.Add(sight, Take(sight));
            }

            using var levels = new ContactSheet(Path.Combine(folder, "levels"));
            foreach (int index in Session.Levels.Select(level => level.LevelIndex))
            {
                // The filter only drops pictures; the tour still runs through the sights in
                // between.
                foreach (string sight in Tour.Level(session, index).Where(sight => sight is Tour.Before or Tour.After))
                {
                    levels.Add($"{index} {sight}", Take($"{index:00}-{sight}"));
                }
            }
        }

        // The picture is not disposed here, because the caller passes it on to a sheet.
        SKImage Take(string name)
        {
            var picture = session.Capture();
            Png.Write(picture, Path.Combine(folder, $"{name}.png"));
            return picture;
        }
    }
}
