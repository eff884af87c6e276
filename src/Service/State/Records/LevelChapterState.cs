namespace Velmora.Brenhold;

/// <summary>The player's progress on one story level.</summary>
public sealed class LevelChapterState : ObservableRecord
{
    public int LevelChapterID { get; set => Set(ref field, value); }

    public int LevelChapterStarNumber { get; set => Set(ref field, value); }

    public bool IsUnlock { get; set => Set(ref field, value); }

    /// <summary>Whether this is the newest unlocked level.</summary>
    public bool IsNew { get; set => Set(ref field, value); }
}
