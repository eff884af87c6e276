/*
 * Shows a level as a list entry from its table row and its latest state. ModifyState fetches that
 * state from GameStateManager and announces the whole model; there is no subscription to the
 * record itself. A tap either triggers Refused or asks the play view model to leave for this
 * level.
 */
namespace Velmora.Brenhold;

/// <summary>One entry of the level list.</summary>
public sealed class LevelChapterModel(int levelID) : BindableObject
{
    public int LevelID => levelID;

    public LevelData? CurLevelData { get; } = GameDataSet.Instance.GetLevelData(levelID);

    public LevelChapterState? NestState { get; private set; }

    public int LevelIndex => CurLevelData?.LevelIndex ?? 0;

    public LevelGrade CurLevelGrade => CurLevelData?.levelGrade ?? LevelGrade.Easy;

    /// <summary>
    /// The level with index 1 is open even while no state has arrived.
    /// </summary>
    public bool IsUnlock => LevelIndex == 1 || NestState is { IsUnlock: true };

    public bool IsNew => NestState is { IsNew: true };

    /// <summary>Also true for the newest level, although it can be played.</summary>
    public bool ShowLockIcon => NestState is not { IsUnlock: true, IsNew: false };

    public int BestStarNumber => NestState?.LevelChapterStarNumber ?? 0;

    public bool IsSelect { get; set => SetProperty(ref field, value); }

    public ICommand SelectCommand => field ??= new RelayCommand(Select);

    /// <summary>A locked entry that is tapped shakes its lock.</summary>
    public AnimatorTrigger Refused { get; } = new();

    public void ModifyState()
    {
        NestState = GameStateManager.Instance.GetLevelChapterState(levelID);
        NotifyAllPropertiesChanged();
    }

    public void CallNotifyAllPropertiesChange() => NotifyAllPropertiesChanged();

    private void Select()
    {
        if (!IsUnlock)
        {
            Refused.SetTrigger();
        }
        else if (PlayLevelViewModel.Instance?.Leave(PlayRoad.Pick, () => CurLevelData) == true)
        {
            // Runs only if Leave returned true. Without a play view model the comparison is null
            // == true, which is false, so the tap does nothing.
            ScreenManagerEx.Instance?.PopState();
        }
    }
}
