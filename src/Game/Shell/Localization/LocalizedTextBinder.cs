using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>Shows the text of a bound key. A value that is no key is shown as it stands.</summary>
public sealed class LocalizedTextBinder : ControlBinder<Text>
{
    public string path = "";

    public string? Key
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    protected override void Build()
    {
        Bind(path, nameof(Key));
        Localization.Instance.LanguageChanged += Show;
    }

    protected override void OnDestroy()
    {
        Localization.Instance.LanguageChanged -= Show;
        base.OnDestroy();
    }

    private void Show() => Control.Value = Localization.Instance.Get(Key) ?? Key ?? "";
}
