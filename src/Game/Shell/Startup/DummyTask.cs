namespace Velmora.Brenhold;

/// <summary>Does nothing but move the progress bar, in even steps.</summary>
public sealed class DummyTask : StartupTask
{
    public int stepNumber;
    public float duration;

    public override void StartTask() => StartRoutine(Steps());

    private IEnumerable<Wait> Steps()
    {
        for (int step = 0; step < stepNumber; step++)
        {
            Progress = (float)step / stepNumber;
            yield return Wait.Seconds(duration / stepNumber);
        }

        Complete();
    }
}
