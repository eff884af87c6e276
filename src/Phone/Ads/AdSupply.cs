namespace Velmora.Phone;

/// <summary>What a request for an ad comes to.</summary>
public enum AdAnswer
{
    Fill,
    Fail,
    Silent,

    /// <summary>Fails, but only after the game has stopped waiting for it.</summary>
    LateFail,
}

/// <summary>Answers both networks' requests, on the next frame. Every id fills unless it is told otherwise.</summary>
public sealed class AdSupply
{
    /// <summary>Raised with the id of each request.</summary>
    public event Action<string>? Requested;

    public Dictionary<string, AdAnswer> Answers { get; } = [];

    internal void Request(string id, Action filled, Action failed)
    {
        Requested?.Invoke(id);
        switch (Answers.GetValueOrDefault(id))
        {
            case AdAnswer.Fill: Application.Current.Post(filled); break;
            case AdAnswer.Fail: Application.Current.Post(failed); break;
            case AdAnswer.LateFail: After(LateSeconds, failed); break;
        }
    }

    private const double LateSeconds = 11;

    private static void After(double seconds, Action action)
    {
        double due = Time.Real + seconds;
        Application.Current.Post(Wait);

        void Wait() => Application.Current.Post(Time.Real >= due ? action : Wait);
    }
}
