namespace Velmora.Brenhold;

/// <summary>One step of the start-up.</summary>
public interface ITask
{
    /// <summary>From 0 to 1.</summary>
    float Progress { get; }

    bool IsDone { get; }

    void StartTask();
}
