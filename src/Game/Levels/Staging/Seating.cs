namespace Velmora.Brenhold;

/// <summary>
/// A row of seats for one sitter each: an item let go with its pivot on a seat sits on it. One that sat there already changes
/// places with the newcomer, or, when the newcomer came from elsewhere, the row moves up towards the nearest free seat.
/// </summary>
public sealed class Seating : Component
{
    private const float Seconds = 0.15f;

    /// <summary>From left to right; each has one child, where a sitter's pivot stands.</summary>
    public List<RectTransform> seats = [];
    public List<UIWindowBase> sitters = [];

    private readonly Dictionary<UIWindowBase, Tween> moving = [];
    private UIWindowBase?[] taken = [];
    private int lifts;

    /// <summary>A sitter has been let go and everybody has come to rest, with nobody picked up meanwhile.</summary>
    public event Action<UIWindowBase>? Settled;

    protected override void OnStart()
    {
        if (sitters.Count > seats.Count || seats.Exists(seat => seat.Owner.Children.Count == 0))
        {
            Log.Error("Seating needs a seat, with a place for the sitter as its child, for every sitter", Owner);
            return;
        }

        taken = new UIWindowBase?[seats.Count];
        foreach (var sitter in sitters)
        {
            sitter.dragBeginAction += Lifted;
            sitter.dragEndAction += Dropped;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var sitter in sitters)
        {
            sitter.dragBeginAction -= Lifted;
            sitter.dragEndAction -= Dropped;
        }
    }

    private void Lifted(UIWindowBase sitter)
    {
        lifts++;
        Stop(sitter);
    }

    private void Stop(UIWindowBase sitter)
    {
        if (moving.Remove(sitter, out var tween))
        {
            tween.Kill();
        }
    }

    private void Dropped(UIWindowBase sitter)
    {
        int from = Array.IndexOf(taken, sitter);
        int to = seats.FindIndex(seat => seat.WorldBounds.Contains(sitter.Transform.Position));
        if (from >= 0)
        {
            taken[from] = null;
        }

        if (to < 0)
        {
            Settled?.Invoke(sitter);
            return;
        }

        if (taken[to] is { } other)
        {
            if (from >= 0)
            {
                Seat(other, from);
            }
            else
            {
                MakeRoom(to);
            }
        }

        int lifted = lifts;
        Seat(sitter, to).OnComplete(() =>
        {
            if (lifts == lifted)
            {
                Settled?.Invoke(sitter);
            }
        });
    }

    // A newcomer leaves a seat free, as there are no more sitters than seats.
    private void MakeRoom(int at)
    {
        int free = Enumerable.Range(0, taken.Length)
            .Where(seat => taken[seat] is null)
            .MinBy(seat => Math.Abs(seat - at));
        int step = Math.Sign(free - at);
        for (int seat = free; seat != at; seat -= step)
        {
            Seat(taken[seat - step]!, seat);
        }
    }

    private Tween Seat(UIWindowBase sitter, int seat)
    {
        taken[seat] = sitter;
        Stop(sitter);
        var body = sitter.Transform;
        var place = body.Parent!.ToLocal(seats[seat].Owner.Children[0].Transform.Position);
        var tween = new Sequence().Join(body.MoveLocalTo(place, Seconds)).Join(body.RotateTo(0, Seconds));
        moving[sitter] = tween;
        return tween;
    }
}
