/*
 * Holds what a message box displays and turns its two buttons into an answer. MessageBoxManager
 * sets owner and ClosingCallback on waking and calls Fill when a box is opened with arguments. A
 * click passes owner and Yes or No to ClosingCallback; closing the panel is left to that callback.
 */
using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>The texts, pictures and two buttons that every message box can bind to.</summary>
public sealed class MessageBoxViewModel : BindableObject
{
    public Action<object?, MessageBoxResult>? ClosingCallback;
    public Func<bool>? VerifyConfirm;
    /// <summary>
    /// Handed back untouched with the answer, so that the manager's one static handler can tell
    /// which box was clicked.
    /// </summary>
    public object? owner;

    public MessageBoxViewModel()
    {
        YesCommand = new RelayCommand(ClickYes, VerifyIsCanClick);
        NoCommand = new RelayCommand(ClickNo);
    }

    public string? TitleText { get; set => SetProperty(ref field, value); }

    public string? MessageText { get; set => SetProperty(ref field, value); }

    public string? YesText { get; set => SetProperty(ref field, value); }

    public string? NoText { get; set => SetProperty(ref field, value); }

    public string? FrameBgName { get; set => SetProperty(ref field, value); }

    public string? IconBgName { get; set => SetProperty(ref field, value); }

    public string? IconName { get; set => SetProperty(ref field, value); }

    public string? Level { get; set => SetProperty(ref field, value); }

    public string? Count { get; set => SetProperty(ref field, value); }

    public string? IconObjectName { get; set => SetProperty(ref field, value); }

    public string? IconObjectDesc { get; set => SetProperty(ref field, value); }

    /// <summary>Pulses to 1 and back on every yes.</summary>
    public int ClickYesButton { get; set => SetProperty(ref field, value); }

    public ICommand YesCommand { get; set => SetProperty(ref field, value); }

    public ICommand NoCommand { get; set => SetProperty(ref field, value); }

    public void ClickYes()
    {
        // The reset to 0 makes the next yes a change again, since a property set to the value it
        // already has would not count as one. The pulse comes before the callback, which may close
        // the panel.
        ClickYesButton++;
        ClickYesButton = 0;
        ClosingCallback?.Invoke(owner, MessageBoxResult.Yes);
    }

    public void ClickNo() => ClosingCallback?.Invoke(owner, MessageBoxResult.No);

    /// <summary>
    /// Consulted through YesCommand; a direct call of ClickYes does not ask it.
    /// </summary>
    public bool VerifyIsCanClick() => VerifyConfirm?.Invoke() ?? true;

    /// <summary>
    /// Overwrites each text and picture name, nulls included, so nothing from the previous opening
    /// shows through. The result callback is not kept here but in the manager's own item.
    /// </summary>
    internal void Fill(MessageBoxArgs args)
    {
        (TitleText, MessageText, YesText, NoText) = (args.titleText, args.messageText, args.yesText, args.noText);
        (FrameBgName, IconBgName, IconName) = (args.frameBgName, args.iconBgName, args.iconName);
        (Level, Count, IconObjectName, IconObjectDesc) = (args.level, args.count, args.iconObjectName, args.iconObjectDesc);
        VerifyConfirm = args.VerifyConfirm;
    }
}
