namespace Velmora.Brenhold;

/// <summary>The best and the latest result of a level.</summary>
public sealed class LevelState : ObservableRecord
{
    [Wire(0)]
    public int LevelID { get; set => Set(ref field, value); }

    [Wire(1)]
    public LevelStarNumber BestStarLevel { get; set => Set(ref field, value); }

    [Wire(2)]
    public LevelStarNumber LastStarLevel { get; set => Set(ref field, value); }

    [Wire(3)]
    public int BestScore { get; set => Set(ref field, value); }

    [Wire(4)]
    public LevelUnlockState UnlockState { get; set => Set(ref field, value); }
}

/// <summary>The stars of a result.</summary>
public enum LevelStarNumber
{
    None,
    One,
    Two,
    Three,
}

/// <summary>How far the player has come with a level.</summary>
public enum LevelUnlockState
{
    Lock,
    Unlock,
    Finish,
}
