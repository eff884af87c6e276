/*
 * Notifies its watchers whenever a text is set; each text starts empty rather than null.
 */
namespace Velmora.Brenhold;

/// <summary>Who an account belongs to.</summary>
public sealed class AccountMessage : ObservableRecord
{
    [Wire(0)]
    public string UserID { get; set => Set(ref field, value); } = "";

    [Wire(1)]
    public string Username { get; set => Set(ref field, value); } = "";

    [Wire(2)]
    public string Icon { get; set => Set(ref field, value); } = "";
}
