namespace Velmora.Engine;

/// <summary>Raises an event when a raycast target on or below its object is clicked.</summary>
public class Button : Selectable, IClickHandler
{
    [Setting] public SceneEvent Clicked { get; set; } = new();

    /// <summary>A press that is pulled off the button and let go elsewhere is a click too.</summary>
    [Setting] public bool AnswersTug { get; set; }

    public virtual void OnPointerClick(PointerEventData pointer) => Click();

    public void Click()
    {
        if (Interactable)
        {
            Clicked.Invoke();
        }
    }
}
