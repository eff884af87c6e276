/*
 * Turns KPI events into progress kept in the supplied mission record, so the objective holds no
 * count of its own. ReceiveEvent changes the count, a subclass answers Completed through Meets,
 * and OnComplete then marks the record before it raises MissionCompleted, so handlers already see
 * the new state.
 */
namespace Velmora.Brenhold;

/// <summary>Counts one KPI into a mission record and compares the count with a target.</summary>
public abstract class MissionObjective(
    IMissionMessage message, KPIType type, KPIValueOperation valueOperation, KPICompleteFunction completeFunction) : IObjective
{
    private readonly KPIType ownType = type;

    public event Action? MissionCompleted;

    public object Tag => message;

    public int MissionID { get => message.MissionID; set => message.MissionID = value; }

    public MissionState State { get => message.State; set => message.State = value; }

    public int CurrentValue { get => message.CurrentValue; set => message.CurrentValue = value; }

    public abstract bool Completed { get; }

    /// <summary>The only value that <see cref="KPIValueOperation.EqualOverwrite"/> accepts.</summary>
    protected abstract long NextTarget { get; }

    private OstrelLogger Logger => field ??= new(GetType());

    public void ReceiveEvent(KPIType type, int value)
    {
        if (type != ownType)
        {
            return;
        }

        switch (valueOperation)
        {
            case KPIValueOperation.Add:
                CurrentValue += value;
                break;
            case KPIValueOperation.Overwrite:
            // OverTop keeps a maximum: with 5 stored, 8 replaces it, while 3 matches no case and
            // leaves 5. Each guard belongs to its own label only, so Overwrite stores whatever
            // arrives.
            case KPIValueOperation.OverTop when value > CurrentValue:
            case KPIValueOperation.EqualOverwrite when value == NextTarget:
                CurrentValue = value;
                break;
        }
    }

    public void OnComplete()
    {
        MarkCompleted();
        MissionCompleted?.Invoke();
        Logger.Info("Mission {0} completed", MissionID);
    }

    protected void MarkCompleted()
    {
        // An unexpected state is only logged; the record is still set to Completed below.
        if (State != MissionState.Uncompleted)
        {
            Logger.Warn("Invalid mission state {0}", State);
        }

        State = MissionState.Completed;
    }

    protected bool Meets(long target)
    {
        // Logging does not end the method: Holds still gives the answer for an undefined function.
        if (!Enum.IsDefined(completeFunction))
        {
            Logger.Error("Unsupported function {0}", completeFunction);
        }

        return completeFunction.Holds(CurrentValue, target);
    }
}
