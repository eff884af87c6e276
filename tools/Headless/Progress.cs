using Velmora.Brenhold;

namespace Velmora.Tools;

/// <summary>What a player would miss if the save lost it.</summary>
internal sealed record Progress(long Gold, long Diamonds, int Solved, DateTime SignedIn, bool AdsRemoved, Language Language)
{
    /// <summary>As the screens show it. The game must have been entered.</summary>
    public static Progress Now
    {
        get
        {
            var player = PlayerCharacter.Instance;
            int solved = GameStateManager.Instance.StateMsg.UnlockedLevelChapters;
            return new Progress(
                player.Gold, player.Diamond, solved, player.PlayerMsg.LastSignTime, player.RemoveAd, Localization.Instance.Language);
        }
    }

    /// <summary>What a quit now leaves in the save: a level won during its pay-off is recorded, as its dialog would record it.</summary>
    public static Progress AtQuit(PlayLevelViewModel screen) =>
        Now is var now && screen.KeepsOnQuit && screen.Level > now.Solved ? now with { Solved = now.Solved + 1 } : now;
}
