namespace Velmora.Tools;

// What a player can do. Each step enters as mouse and key events, and returns once the game has seen them.
public sealed partial class Session
{
    private const float DragUnitsPerFrame = 30;
    private const int FewestDragFrames = 6;

    public void Click(Place place)
    {
        Press(place);
        Release();
    }

    public void Press(Place place)
    {
        Desk.MouseDown(place.In(this));
        Settle();
    }

    /// <summary>Jumps there in one frame, as a quick mouse does.</summary>
    public void Move(Place place)
    {
        Desk.MouseMove(place.In(this));
        Settle();
    }

    public void Release()
    {
        Desk.MouseUp();
        Settle();
    }

    /// <summary>Presses, glides through the way points and releases. Each point is looked up when the way to it begins.</summary>
    public void Drag(Place start, params Place[] way)
    {
        var from = start.In(this);
        Press(from);
        foreach (var place in way)
        {
            // A point given from the dragged thing itself must not run away with it.
            var to = place.In(this);
            int frames = Math.Max(FewestDragFrames, (int)(Vector2.Distance(from, to) / DragUnitsPerFrame));
            for (int frame = 1; frame <= frames; frame++)
            {
                Move(Vector2.Lerp(from, to, (float)frame / frames));
            }

            from = to;
        }

        Release();
    }

    public void RightClick(Place place)
    {
        Desk.RightClick(place.In(this));
        Settle();
    }

    /// <summary>Positive notches spread a pinch or scroll up. A pinch has ended when this returns.</summary>
    public void Wheel(Place place, float notches)
    {
        Desk.Wheel(place.In(this), notches);
        Settle();
    }

    public void PressKey(Key key, double heldSeconds = 0)
    {
        KeyDown(key);
        Wait(heldSeconds);
        KeyUp(key);
    }

    public void KeyDown(Key key)
    {
        Desk.KeyDown(key);
        Settle();
    }

    public void KeyUp(Key key)
    {
        Desk.KeyUp(key);
        Settle();
    }

    /// <summary>Types into the focused field, a character in each frame.</summary>
    public void Type(string text)
    {
        foreach (var character in text.EnumerateRunes())
        {
            Desk.Type(character.ToString());
            Settle();
        }
    }

    private void Settle()
    {
        do
        {
            Step();
        }
        while (!Desk.IsSettled);
    }
}
