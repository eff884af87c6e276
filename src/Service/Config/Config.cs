/*
 * Holds compile-time constants, which other assemblies copy in when built, so they need a rebuild
 * after a change.
 */
namespace Velmora.Brenhold;

/// <summary>Fixed numbers of the game's rules.</summary>
public static class Config
{
    public const int UnitLevelAmount = 10;
    public const int DailyAdsGacahboxPayment = 15;
    public const int MaxDailyRewardDays = 7;
    public const int PlayerHPAmount = 3;
    public const int MaxPlayerLevel = 3;
    public const int gachaBoxPrice = 10;
}
