/*
 * Numbers the rungs implicitly from 0, so order matters: Bronze5 is 0, Silver5 is 5 and Ace is 30.
 */
namespace Velmora.Brenhold;

/// <summary>The rungs of the ladder, lowest first.</summary>
public enum LadderTournamentGroup
{
    Bronze5, Bronze4, Bronze3, Bronze2, Bronze1,
    Silver5, Silver4, Silver3, Silver2, Silver1,
    Gold5, Gold4, Gold3, Gold2, Gold1,
    Platinum5, Platinum4, Platinum3, Platinum2, Platinum1,
    Diamond5, Diamond4, Diamond3, Diamond2, Diamond1,
    Master5, Master4, Master3, Master2, Master1,
    Ace,
}
