namespace Velmora.DataBinding;

/// <summary>Runs one command on a tap and another on a long press, and reports how long the press has lasted.</summary>
public sealed class ButtonLongPressBinder : ControlBinder<LongPressOrClickEventTrigger>
{
    public string path = "";
    public string longPressPath = "";
    public string longTimePath = "";

    public ICommand? Command { get; set; }

    public ICommand? LongPresscommand { get; set; }

    protected override void Build()
    {
        BindIfSet(path, nameof(Command), ControlFlags.ResetTargetValue);
        BindIfSet(longPressPath, nameof(LongPresscommand), ControlFlags.ResetTargetValue);
        WriteBack(BindIfSet(longTimePath, nameof(Control.LongTime), target: Control), Control.onLongPressing);
        Listen(Control.onClick, () => Command.TryExecute());
        Listen(Control.onLongPress, () => LongPresscommand.TryExecute());
    }
}
