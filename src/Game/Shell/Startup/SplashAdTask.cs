namespace Velmora.Brenhold;

/// <summary>Asks for the splash advertisement a little later, and does not wait for it.</summary>
public sealed class SplashAdTask : StartupTask
{
    private const double AdDelaySeconds = 2;

    public override void StartTask()
    {
        // The root outlives this scene, which may be gone by then.
        GlobalManager.Instance.StartRoutine(ShowAdLater());
        Utils.DelayCallBack(() => IsDone = true, 3);
    }

    private static IEnumerable<Wait> ShowAdLater()
    {
        yield return Wait.RealSeconds(AdDelaySeconds);
        Utils.OpenAd(AdCategory.GameSplash, null);
    }
}
