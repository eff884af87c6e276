/*
 * Serves both as an entry of the rank dictionary and as the player's own line.
 */
namespace Velmora.Brenhold;

/// <summary>One line of the rank list.</summary>
public sealed class RankItemData : ObservableRecord
{
    /// <summary>
    /// PlayerMessage needs this to start with an empty line.
    /// </summary>
    public RankItemData() { }

    /// <summary>
    /// Assigns through the properties, so each value passes through Set.
    /// </summary>
    public RankItemData(string icon, string name, int rank, int gold, bool isLocalPlayer) =>
        (Icon, Name, Rank, Gold, IsLocalPlayer) = (icon, name, rank, gold, isLocalPlayer);

    [Wire(0)]
    public string Icon { get; set => Set(ref field, value); } = "";

    [Wire(1)]
    public string Name { get; set => Set(ref field, value); } = "";

    [Wire(2)]
    public int Rank { get; set => Set(ref field, value); }

    [Wire(3)]
    public int Gold { get; set => Set(ref field, value); }

    [Wire(4)]
    public bool IsLocalPlayer { get; set => Set(ref field, value); }
}
