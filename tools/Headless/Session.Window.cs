namespace Velmora.Tools;

public sealed partial class Session
{
    /// <summary>Runs one frame as a window's host does: <paramref name="renderer"/> draws it, <paramref name="draw"/> shows it.</summary>
    public void Step(SceneRenderer renderer, Action draw)
    {
        Clock.Advance(SteppedClock.FrameTime);
        handset.Frame(renderer, draw);
    }
}
