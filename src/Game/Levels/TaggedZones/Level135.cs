namespace Velmora.Brenhold;

/// <summary>Time a dart so that it pops all the circling pieces.</summary>
public sealed class Level135 : Level100
{
    private const float SecondsEachWay = 1;

    /// <summary>Carries the pieces round; it stands still while the dart flies.</summary>
    public PathMover movePath = null!;

    /// <summary>The dart.</summary>
    public RectTransform sourceRT = null!;

    /// <summary>Marks the height that the dart reaches.</summary>
    public RectTransform targetRT = null!;

    private bool flying;

    public ICommand clickCommand => field ??= Command(Throw);

    public override void Release()
    {
        base.Release();
        movePath.Kill();
    }

    protected override void End(RectTransform markAt)
    {
        movePath.Kill();
        base.End(markAt);
    }

    private void Throw()
    {
        if (flying)
        {
            return;
        }

        flying = true;
        movePath.Pause();
        var home = sourceRT.LocalPosition;
        var flight = new Sequence()
            .Append(sourceRT.MoveLocalTo(home with { Y = targetRT.LocalPosition.Y }, SecondsEachWay))
            .Append(sourceRT.MoveLocalTo(home, SecondsEachWay));
        Own(flight).OnComplete(() =>
        {
            movePath.Play();
            flying = false;
        });
    }
}
