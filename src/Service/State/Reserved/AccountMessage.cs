namespace Velmora.Brenhold;

/// <summary>Who an account belongs to.</summary>
public sealed class AccountMessage : ObservableRecord
{
    public string UserID { get; set => Set(ref field, value); } = "";

    public string Username { get; set => Set(ref field, value); } = "";

    public string Icon { get; set => Set(ref field, value); } = "";
}
