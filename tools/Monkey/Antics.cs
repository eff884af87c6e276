/*
 * Draws random player actions in two forms: Next and Impatience return input script text for the
 * caller to play, while Flurry acts on the session's desk and clock directly. Aim supplies most of
 * the points, preferring objects that can be hit, and Anywhere supplies blind ones, some of them
 * off the screen. The choices come from the one Random passed in, so adding, dropping or
 * reordering a draw changes what follows for a given seed.
 */
namespace Velmora.Tools;

/// <summary>Makes up what a restless player does next, as lines of an input script.</summary>
internal sealed class Antics(Random random)
{
    private const int Fingers = 3;

    private static readonly string[] sensorKeys = ["S", "Left", "Right", "Down", "PageUp", "PageDown"];
    private static readonly string[] otherKeys = ["Enter", "Backspace", "Delete", "Home", "End", "Tab", "Space", "Up", "A", "7"];
    private static readonly string[] texts =
        ["0", "7", "12", "-1", "1.5", "99999999999999999999", " ", "owl", "<b>{0}", "猫", "٣", "🦉"];

    public string Next(Session session)
    {
        bool typing = session.App.Pointers.Focus is not null && random.Next(2) == 0;
        // Each bound is a running total, so an arm's share is its distance from the one before: 0
        // to 35 gives 36 clicks in 100, 36 to 40 gives 5 double clicks. With a focus, half the
        // rolls are limited to 82 to 87, the key and text arms. In a level, four out of five rolls
        // of 88 to 91 fail the guard and fall through to a wait.
        return (typing ? random.Next(82, 88) : random.Next(100)) switch
        {
            < 36 => $"click {Aim(session)}",
            < 41 => DoubleClick(Aim(session)),
            < 49 => $"drag {Aim(session)} {Aim(session)}",
            < 57 => $"press {Aim(session)}\nmove {Anywhere(beyond: 300)}\nmove {Aim(session)}\nrelease",
            < 61 => $"press {Aim(session)}",
            < 64 => $"move {Aim(session)}",
            < 68 => "release",
            < 72 => $"rightclick {Aim(session)}",
            < 76 => $"wheel {Aim(session)} {random.Next(-12, 13)}",
            < 78 => $"key {Pick(sensorKeys)} {random.Next(2500)}e-3",
            < 79 => $"key down {Pick(sensorKeys)}",
            < 82 => $"key up {Pick(sensorKeys)}",
            < 85 => $"key {Pick(otherKeys)}",
            < 88 => $"type \"{Pick(texts)}\"",
            < 92 when !session.IsAtLevel || random.Next(5) == 0 => "key Esc",
            < 99 => $"wait {random.Next(700)}e-3",
            _ => $"wait {random.Next(1, 8)}",
        };
    }

    /// <summary>What is done to a game that is still starting.</summary>
    public string Impatience() => Pick(["key Esc", $"click {Anywhere(beyond: 0)}", $"rightclick {Anywhere(beyond: 0)}", "wait 0.3"]);

    /// <summary>What no script can say: several fingers, several events in a frame, a pinch cut short, a slow frame.</summary>
    public void Flurry(Session session)
    {
        var desk = session.Desk;
        for (int i = random.Next(5, 30); i > 0 && !session.App.QuitRequested; i--)
        {
            int finger = random.Next(Fingers);
            // Only rolls of 12 to 15 step the session, so touches drawn between two of them land
            // in the same frame.
            Action act = random.Next(16) switch
            {
                < 4 => () => desk.TouchDown(finger, Point()),
                < 7 => () => desk.TouchMove(finger, Point()),
                < 10 => () => desk.TouchUp(finger, canceled: random.Next(5) == 0),
                10 => () => desk.Wheel(Point(), random.Next(-12, 13)),
                11 => () => session.Clock.Advance(TimeSpan.FromSeconds(random.NextDouble())),
                _ => () => session.Step(),
            };
            act();
        }

        // Lifts whatever the loop left down, so that no finger disturbs the script steps that
        // follow.
        for (int finger = 0; finger < Fingers; finger++)
        {
            desk.TouchUp(finger);
        }

        session.WaitUntil(() => desk.IsSettled);

        Vector2 Point() => Place.Parse(Aim(session)).In(session);
    }

    /// <summary>
    /// Takes the point as an argument so that both clicks share it; calling Aim twice, as drag
    /// does, would give two places.
    /// </summary>
    private static string DoubleClick(string point) => $"click {point}\nclick {point}";

    /// <summary>
    /// Flips y for the script: with a Height of 600, a y of 450 is written as 150.
    /// </summary>
    private static string Written(Vector2 point) => FormattableString.Invariant($"{(int)point.X},{Screen.Height - (int)point.Y}");

    private string Anywhere(int beyond) =>
        Written(new Vector2(random.Next(-beyond, Screen.Width + beyond), random.Next(-beyond, Screen.Height + beyond)));

    /// <summary>Mostly a point on something that answers and is not covered; in a level, mostly on the stage.</summary>
    private string Aim(Session session)
    {
        if (random.Next(8) == 0)
        {
            return Anywhere(beyond: 20);
        }

        var things = session.IsAtLevel && random.Next(8) > 0
            ? session.PlayScreen.contentNode.Owner.Tree()
            : session.App.Scene.Roots.Where(root => root.Active).SelectMany(root => root.Tree());
        SceneObject[] targets = [.. things.Where(thing => thing.Components.Any(Answers))];
        random.Shuffle(targets);

        // Starting the game again takes as long as hundreds of steps.
        foreach (var target in targets.Where(target => target.Name != "Quit" || random.Next(15) == 0))
        {
            var point = Screen.FromWorld(target.Transform.WorldBounds.PointAt(new Vector2(random.NextSingle(), random.NextSingle())));
            bool isZone = target.Get<Collider2D>() is not null;
            // In a level a collider is accepted without a hit test; anything else must be, or
            // contain, what the pointer hits at that point. No hit gives null, which counts as a
            // miss.
            if (isZone ? session.IsAtLevel : session.App.Pointers.HitAt(point)?.IsWithin(target) == true)
            {
                return Written(point);
            }
        }

        return Anywhere(beyond: 0);
    }

    private static bool Answers(Component part) =>
        part is IPressHandler or IClickHandler or IDragHandler or IKeyboardHandler or Collider2D;

    private string Pick(string[] choices) => choices[random.Next(choices.Length)];
}
