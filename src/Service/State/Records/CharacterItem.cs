namespace Velmora.Brenhold;

/// <summary>An avatar that the player owns.</summary>
public sealed class CharacterItem : ObservableRecord
{
    [Wire(0)]
    public string ItemID { get; set => Set(ref field, value); } = "";

    /// <summary>True until the avatar is first selected.</summary>
    [Wire(1)]
    public bool IsNewFlag { get; set => Set(ref field, value); }
}
