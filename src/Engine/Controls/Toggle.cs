namespace Velmora.Engine;

/// <summary>A switch that a click turns on and off.</summary>
public sealed class Toggle : ValueControl<bool>, IClickHandler
{
    [Setting] public SceneObject? WhenOn { get; set; }

    [Setting] public bool IsOn { get; set => Change(ref field, value); }

    public void OnPointerClick(PointerEventData pointer)
    {
        if (Interactable)
        {
            IsOn = !IsOn;
        }
    }

    protected override void Show() => WhenOn?.SetActive(IsOn);
}
