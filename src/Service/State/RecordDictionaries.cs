namespace Velmora.Brenhold;

/// <summary>The kinds of dictionary of records that the pushed documents hold, named once for all of them.</summary>
internal static class RecordDictionaries
{
    private static readonly bool Named = Name();

    /// <summary>Called by the static constructor of each record that holds one, so that they are named before its first use.</summary>
    public static void EnsureNamed() => _ = Named;

    private static bool Name()
    {
        TrackedRecord.Holds<string, CharacterItem>();
        TrackedRecord.Holds<int, LevelChapterState>();
        TrackedRecord.Holds<int, LevelState>();
        TrackedRecord.Holds<int, MissionMessage>();
        TrackedRecord.Holds<string, AdvertisementItemState>();
        TrackedRecord.Holds<int, LevelMissionMessage>();
        TrackedRecord.Holds<string, GachaWeightItem>();
        TrackedRecord.Holds<int, BattleGachaBoxItem>();
        TrackedRecord.Holds<string, FreeGlodRewardItem>();
        TrackedRecord.Holds<int, RankItemData>();
        return true;
    }
}
