using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>A panel as the screen manager keeps it.</summary>
internal sealed class PanelItem(SceneObject panel)
{
    private readonly CanvasGroup hits = panel.Get<CanvasGroup>() ?? panel.Add<CanvasGroup>();
    private readonly Canvas? canvas = panel.Get<Canvas>();
    private bool hitsSuspended;

    public SceneObject Panel => panel;

    public CanvasSortingGroup? SortingGroup { get; } = panel.Get<CanvasSortingGroup>();

    public MenuPanelItem? MenuPanelItem { get; } = panel.Get<MenuPanelItem>();

    public bool SupportsPhysicExit => MenuPanelItem is { supportPhysicExit: true };

    public Animator? Animator => panel.Get<Animator>() is { Enabled: true } animator ? animator : null;

    /// <summary>Closed, and still to be seen.</summary>
    public bool Fading => !Opened && panel.ActiveInHierarchy && hits.Alpha > 0;

    /// <summary>Opened, but neither drawn nor hit; a panel without a canvas of its own cannot be held.</summary>
    public bool Held
    {
        get => canvas is { Enabled: false };
        set => canvas?.Enabled = !value;
    }

    /// <summary>The wait for the closing animation.</summary>
    public Routine? Closing { get; set; }

    /// <summary>A closed panel takes no pointers while it animates out, or a double click would press its buttons twice.</summary>
    public bool Opened
    {
        get;
        set
        {
            field = value;
            if (value ? hitsSuspended : hits.BlocksRaycasts)
            {
                (hits.BlocksRaycasts, hitsSuspended) = (value, !value);
            }
        }
    }
}
