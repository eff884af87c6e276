using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>One line of text in a pop-up that opens through the message-box queue and closes itself.</summary>
public sealed class ToastViewModel : BindableScenard
{
    public const string BindingName = ScreenPanelsContainer.ToastViewModelPanel;

    /// <summary>Real seconds.</summary>
    public float duration = 2;

    private Routine? closeTask;

    public static ToastViewModel? Instance => SceneSingleton.Find<ToastViewModel>();

    public string? Description { get; set => SetProperty(ref field, value); }

    public AnimatorTrigger GeneralPopEvent { get; } = new();

    public bool InGame { get; set => SetProperty(ref field, value); }

    /// <summary>A text that comes while another shows replaces it and starts the time anew.</summary>
    public void ShowText(string? text, bool inGame)
    {
        if (closeTask is not { IsRunning: true })
        {
            MessageBoxManager.Instance?.PendingOpen(BindingName, ScreenPanelsContainer.DummyMsgBoxArgs);
        }

        (InGame, Description) = (inGame, text);
        GeneralPopEvent.ResetTrigger();
        GeneralPopEvent.SetTrigger();
        closeTask?.Stop();
        closeTask = StartRoutine(CloseLater());
    }

    protected override void OnWake() => SceneSingleton.Register(this);

    protected override void OnStart() => BindUtility.AddSource(this, BindingName);

    protected override void OnDisable() => SceneSingleton.Clear(this);

    protected override void OnDestroy() => BindUtility.RemoveSource(this);

    private IEnumerable<Wait> CloseLater()
    {
        yield return Wait.RealSeconds(duration);
        MessageBoxManager.Instance?.ClosePending(BindingName, isCallback: true);
    }
}
