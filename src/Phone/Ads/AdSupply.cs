namespace Velmora.Phone;

/// <summary>What a request for an ad comes to.</summary>
public enum AdAnswer
{
    Fill,
    Fail,
    Silent,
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
        if (Answers.GetValueOrDefault(id) is not AdAnswer.Silent and var answer)
        {
            Application.Current.Post(answer == AdAnswer.Fill ? filled : failed);
        }
    }
}
