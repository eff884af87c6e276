namespace Velmora.Engine;

/// <summary>A component whose settings must agree with each other; it is asked once they have all been read.</summary>
internal interface IChecksSettings
{
    void Check(ContentNode settings);
}
