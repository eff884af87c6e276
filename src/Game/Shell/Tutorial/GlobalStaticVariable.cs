namespace Velmora.Brenhold;

/// <summary>Shared names of analytics events.</summary>
public static class GlobalStaticVariable
{
    public const string Finish_Tutorial = "Finish_Tutorial";
}
