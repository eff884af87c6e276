using Newtonsoft.Json;

namespace Velmora.Brenhold;

/// <summary>The outcome of an ad request.</summary>
public sealed class AdsOpenResult
{
    /// <summary>The reward was earned, or a full-screen ad was closed after showing.</summary>
    public const int Success = 0;

    public const int Failure = 1;

    /// <summary>Closed before its end.</summary>
    public const int Closed = 9;

    public int adID;
    public int result;
    public int status;

    /// <summary>Marks the outcome of a banner or a splash, which must not pass for that of a video being waited for.</summary>
    [JsonIgnore]
    public bool IsUntracked { get; init; }
}

/// <summary>The Java side's report of an ad's status.</summary>
public sealed class AdsStatusChanged
{
    public int adID;
    public int result;
    public int status;
}

/// <summary>The Java side's report of coins granted for an ad.</summary>
public sealed class RequestAdsAddGameCoinResult
{
    public int adID;
    public int result;
    public int num;
    public string? reason;
}
