namespace Velmora.Brenhold;

/// <summary>Moves a <see cref="ChangeMenuTaskController"/> on to its next screen.</summary>
public sealed class ChangeMenuTask : StartupTask
{
    public ChangeMenuTaskController owner = null!;

    public override void StartTask() => owner.ExecuteAction(this);

    internal void SetDone(bool done) => IsDone = done;
}
