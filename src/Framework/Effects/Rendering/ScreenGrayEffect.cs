namespace Velmora;

/// <summary>Takes the colour out of the screen: evenly, or around a circle. Does nothing before <see cref="Init"/>.</summary>
public sealed class ScreenGrayEffect : ImageEffect
{
    private static readonly Material material = new(Material.Grayscale);
    private static readonly Material circleMaterial = new(Material.CircleGrayscale);

    /// <summary>From 0, untouched, to 1, all grey.</summary>
    public float blend;

    private Material? currentMaterial;
    private bool supportEffects;

    protected override Material? ActiveMaterial =>
        currentMaterial is { } current && blend != 0 ? current with { Blend = blend } : null;

    public void Init()
    {
        supportEffects = Device.Current.SupportsImageEffects;
        Enabled &= supportEffects;
        ResumeColor();
    }

    public void ChangeToGray()
    {
        if (supportEffects)
        {
            (currentMaterial, Enabled) = (material, true);
        }
    }

    /// <summary>Picks the circle, so that lowering the blend spreads the colour from the middle.</summary>
    public void ResumeColor()
    {
        if (supportEffects)
        {
            currentMaterial = circleMaterial;
        }
    }
}
