namespace Velmora.Brenhold;

/// <summary>The document that says which format a save was written in.</summary>
public sealed class Version
{
    public const string CurrentVersion = "1.0.1";

    public string saveVersion = "";
}
