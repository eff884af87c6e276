namespace Velmora.Brenhold;

/// <summary>Something to achieve, measured by KPI events.</summary>
public interface IObjective
{
    object Tag { get; }

    bool Completed { get; }

    void ReceiveEvent(KPIType type, int value);

    void OnComplete();
}

/// <summary>An objective that is reached in steps.</summary>
public interface ILevelObjective
{
    bool CurrentLevelCompleted { get; }

    void OnCurrentComplete();
}
