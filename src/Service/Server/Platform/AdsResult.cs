namespace Velmora.Brenhold;

/// <summary>How an advertisement ended.</summary>
public enum AdsResult
{
    Finished,
    Skipped,
    Failed,
    NotReady,
    NetworkNotReachable,
}
