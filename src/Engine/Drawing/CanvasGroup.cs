namespace Velmora.Engine;

/// <summary>Fades everything below it, and can let pointers pass through all of it.</summary>
public sealed class CanvasGroup : Component
{
    [Setting] public float Alpha { get; set; } = 1;

    [Setting] public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Decides about pointers afresh, whatever the groups above say.</summary>
    [Setting] public bool IgnoreParentGroups { get; set; }
}
