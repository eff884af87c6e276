namespace Velmora.Phone;

/// <summary>A full-screen ad for a village business. It can always be closed; one with a length also ends by itself.</summary>
public sealed class HouseAd : Sheet
{
    /// <summary>Shown in turn, one per ad.</summary>
    public List<SceneObject> posters = [];

    /// <summary>0 for an ad that stays until it is closed.</summary>
    public float seconds;

    public Text? countdown;
    public UICircle? ring;

    /// <summary>While it shows, the back key does what it does.</summary>
    public Button? close;

    private Action<bool>? ended;
    private float elapsed;
    private int shownSeconds;

    public void Close() => End(completed: false);

    internal void Play(int turn, Action<bool> onEnded)
    {
        ended = onEnded;
        posters[turn % posters.Count].SetActive(true);
    }

    protected override void OnStart() => ShowTimeLeft();

    protected override void OnUpdate()
    {
        if (close is { Owner.ActiveInHierarchy: true, Interactable: true } && Application.Current.Input.WasReleased(Key.Escape))
        {
            close.Click();
            return;
        }

        elapsed += Time.RealDelta;
        if (seconds > 0 && elapsed >= seconds)
        {
            End(completed: true);
        }
        else
        {
            ShowTimeLeft();
        }
    }

    private void ShowTimeLeft()
    {
        ring?.FillPercent = 100 * (1 - (elapsed / seconds));
        if ((int)MathF.Ceiling(seconds - elapsed) is var left && left != shownSeconds)
        {
            shownSeconds = left;
            countdown?.Value = $"{left}";
        }
    }

    private void End(bool completed) => Dismiss(() => ended?.Invoke(completed));
}
