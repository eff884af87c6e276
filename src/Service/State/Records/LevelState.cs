namespace Velmora.Brenhold;

/// <summary>The best and the latest result of a level.</summary>
public sealed class LevelState : ObservableRecord
{
    public int LevelID { get; set => Set(ref field, value); }

    public LevelStarNumber BestStarLevel { get; set => Set(ref field, value); }

    public LevelStarNumber LastStarLevel { get; set => Set(ref field, value); }

    public int BestScore { get; set => Set(ref field, value); }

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
