/*
 * Pairs a level's table row with its state record, which is an empty one until SetStateMsg
 * supplies another. From then on a change of UnlockState is reported as ItemUnlockState and
 * LevelItemState.
 */
namespace Velmora.Brenhold;

/// <summary>A level as a plain node: its row and how far the player has come with it.</summary>
public sealed class LevelItemModel(LevelData row) : RecordModel
{
    private LevelState nestLevelStateMsg = new();

    public LevelData NestLevelData => row;

    public int LevelID => row.LevelID;

    public int LevelIndex => row.LevelIndex;

    public string Detail => row.detail;

    public LevelUnlockState ItemUnlockState => nestLevelStateMsg.UnlockState;

    public int LevelItemState => (int)ItemUnlockState;

    /// <summary>
    /// Odd ids give true and even ones false, so 3 is white and 4 is not.
    /// </summary>
    public bool IsWhiteBg => LevelID % 2 == 1;

    public int ClickCount { get; set => SetProperty(ref field, value); }

    public ICommand? SelectCommand { get; set => SetProperty(ref field, value); }

    public void SetStateMsg(LevelState? state)
    {
        // Null keeps the record held so far, so the properties have a record to read.
        if (state is not null)
        {
            nestLevelStateMsg = state;
            Follow(state, nameof(state.UnlockState), nameof(ItemUnlockState), nameof(LevelItemState));
        }
    }
}
