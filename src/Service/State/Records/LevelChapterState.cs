namespace Velmora.Brenhold;

/// <summary>The player's progress on one story level.</summary>
public sealed class LevelChapterState : ObservableRecord
{
    [Wire(0)]
    public int LevelChapterID { get; set => Set(ref field, value); }

    [Wire(1)]
    public int LevelChapterStarNumber { get; set => Set(ref field, value); }

    [Wire(2)]
    public bool IsUnlock { get; set => Set(ref field, value); }

    /// <summary>Whether this is the newest unlocked level.</summary>
    [Wire(3)]
    public bool IsNew { get; set => Set(ref field, value); }
}
