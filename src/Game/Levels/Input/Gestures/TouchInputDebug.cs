using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>A developer's aid: lists the latest gestures of the <see cref="TouchInput"/> on its object in a bound text.</summary>
public sealed class TouchInputDebug : BindableScenard
{
    /// <summary>How many earlier lines stay beside the newest.</summary>
    public int maxInstructionNumber = 8;

    private readonly Queue<string> instructionList = [];

    public string Instructions { get; set => SetProperty(ref field, value); } = "";

    protected override void OnStart()
    {
        if (Get<TouchInput>() is { } touchInput)
        {
            touchInput.OnSwipe += direction => AddLine(direction.ToString());
            touchInput.OnSingleTap += () => AddLine("SingleTap");
            touchInput.OnDoubleTap += () => AddLine("DoubleTap");
            touchInput.OnTapScreen += at => AddLine(FormattableString.Invariant($"pos:({at.X:F1}, {at.Y:F1}, {at.Z:F1})"));
        }

        BindingManager.Instance.AddSource(this, "TouchInputDebug");
    }

    protected override void OnDestroy() => BindUtility.RemoveSource(this);

    private void AddLine(string line)
    {
        if (instructionList.Count > maxInstructionNumber)
        {
            instructionList.TryDequeue(out _);
        }

        instructionList.Enqueue(line);
        Log.Info(line, Owner);
        Instructions = string.Join(", ", instructionList);
    }
}
