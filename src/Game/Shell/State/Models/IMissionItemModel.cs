/*
 * Lets a mission list bind to its rows through one set of properties, of which the two commands
 * alone can be set from outside.
 */
namespace Velmora.Brenhold;

/// <summary>A row of a mission list.</summary>
public interface IMissionItemModel
{
    string ItemDesc { get; }

    long ItemValue { get; }

    long ItemCurrentValue { get; }

    string CurrentProgressFormatDesc { get; }

    float Progress { get; }

    bool IsDone { get; }

    bool IsGetAward { get; }

    ObservableList<RewardItemModel> AwardList { get; }

    string GotoMenuName { get; }

    ICommand? GoToTaskMenu { get; set; }

    ICommand? GetAwardCommand { get; set; }
}
