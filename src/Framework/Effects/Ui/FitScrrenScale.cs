namespace Velmora;

/// <summary>Enlarges its object evenly until it covers a screen of another shape than 9:16.</summary>
public class FitScrrenScale : Component
{
    private const float DesignAspect = 0.5625f;

    /// <summary>Scales for a screen's width divided by its height.</summary>
    internal void Fit(float aspect) => Transform.Scale *= Factor(aspect > DesignAspect
        ? new Vector2(1, aspect / DesignAspect)
        : new Vector2(DesignAspect / aspect, 1));

    protected virtual Vector2 Factor(Vector2 stretch) => new(MathF.Max(stretch.X, stretch.Y));

    protected override void OnWake() => Fit((float)Screen.Width / Screen.Height);
}

/// <summary>The same along one axis only: the height on a wider screen, the width on a narrower one.</summary>
public sealed class FitScrrenScale2 : FitScrrenScale
{
    protected override Vector2 Factor(Vector2 stretch) => stretch;
}
