namespace Velmora.Brenhold;

/// <summary>
/// Lets a scene answer the wheel over something that cannot be pinched, as it answers two fingers spread on it on the phone.
/// A turn of several notches is answered once.
/// </summary>
public sealed class WheelReaction : Component, IScrollHandler
{
    private const double TurnEndsAfter = 0.5;

    public SceneEvent turned = new();

    private double lastNotchAt = double.NegativeInfinity;

    public void OnScroll(float notches)
    {
        if (Time.Real - lastNotchAt >= TurnEndsAfter)
        {
            turned.Invoke();
        }

        lastNotchAt = Time.Real;
    }
}
