namespace Velmora.Phone;

/// <summary>Puts the house ads on the screen: the banner, and full-screen ones, one at a time.</summary>
internal sealed class AdScreen
{
    private readonly Queue<(string Template, Action<bool> Ended)> queue = new();
    private SceneObject? banner;
    private Action? reports;
    private int shownCount;

    public void ShowBanner(bool shown)
    {
        banner ??= shown ? Overlays.Show("Banner") : null;
        banner?.SetActive(shown);
    }

    public void ShowInterstitial(Action closed) => Enqueue("Interstitial", _ => closed());

    /// <summary>The callback hears whether it ran to its end.</summary>
    public void ShowRewardVideo(Action<bool> ended) => Enqueue("RewardVideo", ended);

    /// <inheritdoc cref="ShowRewardVideo"/>
    public void ShowSplash(Action<bool> ended) => Enqueue("SplashAd", ended);

    private void Enqueue(string template, Action<bool> ended)
    {
        queue.Enqueue((template, ended));
        if (queue.Count == 1)
        {
            ShowNext();
        }
    }

    private void ShowNext() => Overlays.Show(queue.Peek().Template).Get<HouseAd>()!.Play(shownCount++, OnEnded);

    private void OnEnded(bool completed)
    {
        // The game gives the sound back when it hears of a close, so it hears of none until the last ad is gone.
        var ended = queue.Dequeue().Ended;
        reports += () => ended(completed);
        if (queue.Count > 0)
        {
            ShowNext();
            return;
        }

        var due = reports;
        reports = null;
        due();
    }
}
