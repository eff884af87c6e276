namespace Velmora.Engine;

/// <summary>Steps the running tweens, oldest first.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void Step()
    {
        // Tweens made on the way begin with the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            try
            {
                if (!tween.IsNested)
                {
                    tween.Step();
                }
            }
            catch (Exception error)
            {
                tween.Kill();
                Log.Exception(error, tween.Target);
            }
        }

        tweens.RemoveAll(static tween => tween.IsNested || !tween.IsActive);
    }
}
