namespace Velmora.Tools;

/// <summary>A touch after which nothing was seen or heard that the untouched stage does not show as well.</summary>
public readonly record struct Spot(string Thing, bool Dragged)
{
    public override string ToString() => $"{(Dragged ? "drag" : "tap")} {Thing}";
}

/// <summary>
/// Taps each thing on a stage, and drags each that can be dragged a short way, each from a fresh load. The screen is compared
/// with the untouched stage's at the same moments, so that idle motion is no answer.
/// </summary>
public sealed class TouchProbe(IStage stage)
{
    private const int SampleEvery = 6;

    /// <summary>A second after a quick tap has ended.</summary>
    private const int Frames = 66;

    private const float DragWay = 150;

    public List<Spot> SilentSpots()
    {
        var root = stage.Load();
        var things = Things.Find(stage.Session, root);
        var untouched = Watch(() => { });
        stage.Load();
        var noise = untouched.Differences(Watch(() => { }), []);
        var spots = new List<Spot>();
        foreach (var thing in things)
        {
            Try(new Spot(thing.Name, Dragged: false), () => stage.Session.Click(thing.Point));
            if (thing.Draggable)
            {
                Try(new Spot(thing.Name, Dragged: true), () => stage.Session.Drag(thing.Point, Toward(thing.Point)));
            }
        }

        return spots;

        void Try(Spot spot, Action touch)
        {
            stage.Load();
            if (!untouched.Answers(Watch(touch), noise))
            {
                spots.Add(spot);
            }
        }
    }

    /// <summary>A short way towards the middle of the screen, where there is room to move.</summary>
    private static Place Toward(Vector2 point)
    {
        var middle = new Vector2(Screen.Width, Screen.Height) / 2;
        var way = Vector2.Distance(middle, point) < DragWay ? Vector2.UnitX : Vector2.Normalize(middle - point);
        return point + (way * DragWay);
    }

    private Run Watch(Action touch)
    {
        var session = stage.Session;
        using var display = Things.CreateDisplay();
        var frames = new List<uint[]> { Things.Pixels(display) };
        long sounds = Mixer.Current.Started;
        int frame = 0;
        session.Stepped += Look;
        try
        {
            touch();
            while (frame < Frames)
            {
                session.Step();
            }
        }
        finally
        {
            session.Stepped -= Look;
        }

        return new Run(frames, Mixer.Current.Started - sounds);

        void Look(TimeSpan taken)
        {
            if (++frame % SampleEvery == 0 && frame <= Frames)
            {
                frames.Add(Things.Pixels(display));
            }
        }
    }

    /// <summary>Pictures of the screen taken at the same moments of each run, and how many sounds began.</summary>
    private sealed record Run(List<uint[]> Frames, long Sounds)
    {
        /// <summary>Whether the other run was heard, or shows something where this one is steady.</summary>
        public bool Answers(Run touched, HashSet<int> noise) =>
            touched.Sounds > Sounds || Differences(touched, noise).Count > 0;

        /// <summary>The pixels that differ at some moment, apart from those already known to.</summary>
        public HashSet<int> Differences(Run other, HashSet<int> known)
        {
            var found = new HashSet<int>();
            for (int moment = 0; moment < Math.Min(Frames.Count, other.Frames.Count); moment++)
            {
                var (mine, theirs) = (Frames[moment], other.Frames[moment]);
                for (int i = 0; i < mine.Length; i++)
                {
                    if (mine[i] != theirs[i] && !known.Contains(i))
                    {
                        found.Add(i);
                    }
                }
            }

            return found;
        }
    }
}
