/*
 * Keeps the open objectives and offers each KPI event to them. PostEvent first updates and tests
 * the whole list, gathering finished steps and finished objectives, and then runs the step
 * callbacks before it retires anything. ObjectiveStateChanged is raised once per event, however
 * many objectives completed, and not at all when only steps did.
 */
namespace Velmora.Brenhold;

/// <summary>Feeds KPI events to the open objectives and retires those that complete.</summary>
public sealed class ObjectiveManager
{
    private readonly List<IObjective> objectiveList = [];

    public event Action? ObjectiveStateChanged;

    public void AddObjective(IObjective objective) => objectiveList.Add(objective);

    public void RemoveObjective(IObjective? objective)
    {
        if (objective is not null)
        {
            objectiveList.Remove(objective);
        }
    }

    /// <summary>
    /// Matches by reference, so an equal but separate record finds nothing and gives null.
    /// </summary>
    public IObjective? FindWithTag(object tag) => objectiveList.Find(objective => ReferenceEquals(objective.Tag, tag));

    public void Reset() => objectiveList.Clear();

    /// <summary>Tests every objective, whatever its KPI. Callbacks run after the walk, so they may change the list.</summary>
    public void PostEvent(KPIType type, int value)
    {
        List<IObjective> completed = [];
        List<ILevelObjective> completedSteps = [];
        foreach (var objective in objectiveList)
        {
            objective.ReceiveEvent(type, value);
            if (objective.Completed)
            {
                completed.Add(objective);
            }

            if (objective is ILevelObjective { CurrentLevelCompleted: true } stepped)
            {
                completedSteps.Add(stepped);
            }
        }

        completedSteps.ForEach(stepped => stepped.OnCurrentComplete());
        if (completed.Count > 0)
        {
            // Removal comes first, so an OnComplete handler that posts another event no longer
            // reaches the finished objectives.
            completed.ForEach(RemoveObjective);
            completed.ForEach(objective => objective.OnComplete());
            ObjectiveStateChanged?.Invoke();
        }
    }
}
