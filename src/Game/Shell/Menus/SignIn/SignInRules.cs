namespace Velmora.Brenhold;

/// <summary>What the calendar reads out of the player's record and the clock.</summary>
internal static class SignInRules
{
    public const int LastDay = 7;

    extension(PlayerMessage player)
    {
        public bool SignedToday => TimeUtility.IsSameDay(TimeUtility.Now(), player.LastSignTime);

        public bool CanSign => !player.SignedToday && player.LastSignTime < TimeUtility.Now();

        /// <summary>The days to show as signed. A full week begins anew with the next claim, even without a restart.</summary>
        public int SignedThisWeek => player is { SignDays: >= LastDay, CanSign: true } ? 0 : player.SignDays;
    }
}
