namespace Velmora.Brenhold;

/// <summary>Describes the ad that the second network is asked for.</summary>
public sealed record AdSlot(string CodeId)
{
    public bool SupportsDeepLink { get; init; } = true;

    public Vector2 AcceptedImageSize { get; init; } = new(1080, 1920);

    public Vector2? ExpressViewSize { get; init; }

    public int AdCount { get; init; } = 1;

    public AdOrientation Orientation { get; init; }

    public string RewardName { get; init; } = "";

    public int RewardAmount { get; init; }

    public string? UserId { get; init; }

    public string? MediaExtra { get; init; }
}

/// <summary>Which way up an ad is meant to play.</summary>
public enum AdOrientation
{
    Vertical,
    Horizontal,
}
