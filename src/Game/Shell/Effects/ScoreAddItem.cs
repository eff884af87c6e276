using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>One floating score label.</summary>
public sealed class ScoreAddItem(float duration) : BindableObject
{
    /// <summary>Seconds left.</summary>
    public float timer = duration;

    public bool EnableIcon { get; set => SetProperty(ref field, value); }

    public int Score { get; set => SetProperty(ref field, value); }

    /// <summary>The lower left corner on the screen.</summary>
    public Vector2 ItemOffsetMin { get; set => SetProperty(ref field, value); }

    /// <summary>The upper right corner on the screen.</summary>
    public Vector2 ItemOffsetMax { get; set => SetProperty(ref field, value); }

    public string? IconName { get; set => SetProperty(ref field, value); }

    public string? ScoreExtra { get; set => SetProperty(ref field, value); }
}
