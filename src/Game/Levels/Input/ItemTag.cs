namespace Velmora.Brenhold;

/// <summary>The tags that zones report. What each one means is up to the level.</summary>
public static class ItemTag
{
    public const string Plain = "uiwindow";
    public const string Anim = "anim";
    public const string Trap = "obstate";
    public const string Success = "success";
}
