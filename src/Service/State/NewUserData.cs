namespace Velmora.Brenhold;

/// <summary>The root of "Local/NewUserData": the documents of a new player.</summary>
public sealed class NewUserData : TableContainer
{
    public const string TablePath = "Local/NewUserData";

    public Player player = new();
    public Inventory inventory = new();
    public State state = new();
    public Version version = new();

    /// <summary>Fills in what depends on the day on which the save is made.</summary>
    public void InitData()
    {
        var refresh = TimeUtility.FreshGachBoxDateTime();
        foreach (var reward in Tables.Require<GachaBoxTypeContainer>("Common/GachaBoxTypeData").freeGoldRewards)
        {
            state.FreeGlodRewardItems.TryAdd(reward.id, new FreeGlodRewardItem { Id = reward.id, LastFetchDate = refresh });
        }

        player.RegistDate = TimeUtility.Now();
    }
}
