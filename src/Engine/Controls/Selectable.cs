namespace Velmora.Engine;

/// <summary>A control that can be switched off, and that sinks or shrinks while it is pressed.</summary>
public abstract class Selectable : Component, IPressHandler
{
    private const float DimmedAlpha = 0.45f;

    private int fingers;
    private bool shownPressed;

    /// <summary>The part that gives way under a finger.</summary>
    [Setting] public RectTransform? Face { get; set; }

    [Setting] public float SinkBy { get; set; }

    [Setting] public float PressScale { get; set; } = 1;

    /// <summary>Faded while the control is switched off.</summary>
    [Setting] public CanvasGroup? Dimmer { get; set; }

    [Setting]
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    public virtual void OnPointerDown(PointerEventData pointer)
    {
        fingers++;
        ShowState();
    }

    public virtual void OnPointerUp(PointerEventData pointer)
    {
        fingers = Math.Max(0, fingers - 1);
        ShowState();
    }

    protected override void OnEnable() => ShowState();

    protected override void OnDisable()
    {
        fingers = 0;
        ShowState();
    }

    private void ShowState()
    {
        Dimmer?.Alpha = Interactable ? 1 : DimmedAlpha;
        bool pressed = Interactable && fingers > 0;
        if (pressed != shownPressed && Face is { } face)
        {
            shownPressed = pressed;
            face.AnchoredPosition += new Vector2(0, pressed ? -SinkBy : SinkBy);
            face.Scale *= pressed ? PressScale : 1 / PressScale;
        }
    }
}
