namespace Velmora.Brenhold;

/// <summary>Why the save cannot be written at the moment, so that the player can be told.</summary>
public enum SaveProblem
{
    None,
    NoSpace,
    NoPermission,

    /// <summary>Something else stands at a save file's path, such as a folder.</summary>
    Blocked,
}
