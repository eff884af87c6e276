namespace Velmora.Engine;

/// <summary>Resumes the routines whose wait is over, oldest first.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public void Start(Routine routine)
    {
        routines.Add(routine);
        routine.Step();
    }

    public void StopAllOf(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    public void Resume(bool endOfFrame)
    {
        // Routines started on the way have already had their first step.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].IsDue(endOfFrame))
            {
                routines[i].Step();
            }
        }

        for (int i = 0; i < routines.Count; i++)
        {
            if (routines[i] is { IsRunning: false } ended)
            {
                routines.RemoveAt(i--);
                ended.Release();
            }
        }
    }
}
