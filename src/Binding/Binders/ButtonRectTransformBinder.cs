namespace Velmora.DataBinding;

/// <summary>Runs commands that are told which button was pressed, and tells a tap from the end of a drag.</summary>
public sealed class ButtonRectTransformBinder : CommandButtonBinder, IPressHandler
{
    /// <summary>The command for lifting the finger; only with press input.</summary>
    public string pressReleasePath = "";

    private Binding? binding;
    private Binding? pressReleaseBinding;
    private IDragItem[] dragItems = [];
    private bool dragged;

    public IRectTransformCommand? Command { get; set; }

    public IRectTransformCommand? PressReleaseCommand { get; set; }

    private IRectTransformCommand? BoundCommand => binding is { IsBound: true } ? Command : null;

    private IRectTransformCommand? BoundReleaseCommand => pressReleaseBinding is { IsBound: true } ? PressReleaseCommand : null;

    // A drag that ends off the button brings no click, and must not cost the next tap.
    void IPressHandler.OnPointerDown(PointerEventData pointer) => dragged = false;

    void IPressHandler.OnPointerUp(PointerEventData pointer) { }

    protected override void Build()
    {
        binding = BindIfSet(path, nameof(Command), ControlFlags.ResetTargetValue);
        pressReleaseBinding = BindIfSet(pressReleasePath, nameof(PressReleaseCommand), ControlFlags.ResetTargetValue);
        if (PressButton is { } button)
        {
            Listen(button.onPress, () => BoundCommand.TryExecute(Transform));
            Listen(button.onPressRelease, () => RunUnlessDragged(BoundReleaseCommand));
        }
        else
        {
            Listen(Control.Clicked, () => RunUnlessDragged(BoundCommand));
        }

        dragItems = Owner.GetAll<IDragItem>();
        Array.ForEach(dragItems, item => item.DragBegan += OnDragBegan);
    }

    protected override void OnUpdate()
    {
        Follow(BoundCommand);
        Follow(BoundReleaseCommand);
    }

    protected override void OnDestroy()
    {
        Array.ForEach(dragItems, item => item.DragBegan -= OnDragBegan);
        base.OnDestroy();
    }

    private void Follow(IRectTransformCommand? command)
    {
        if (command is not null)
        {
            Follow(command.CanExecute());
        }
    }

    private void OnDragBegan() => dragged = true;

    private void RunUnlessDragged(IRectTransformCommand? command)
    {
        if (!dragged)
        {
            command.TryExecute(Transform);
        }

        dragged = false;
    }
}
