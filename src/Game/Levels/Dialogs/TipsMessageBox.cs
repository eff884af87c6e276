namespace Velmora.Brenhold;

/// <summary>Shows a level's hint.</summary>
public sealed class TipsMessageBox : LevelDialog
{
    public const string BindingName = "TipsMessageBox";

    public static TipsMessageBox? Instance => SceneSingleton.Find<TipsMessageBox>();

    public override bool HasTipIcon => TipIcon.Length > 0;

    public ICommand continueCommand { get; } = new RelayCommand(CloseBox);

    public void Show(LevelData levelData) => Open(BindingName, levelData);

    /// <summary>Takes the hint away if it is showing. A level can be solved behind it, by waiting or by a late animation.</summary>
    public static void Withdraw()
    {
        if (MessageBoxManager.Instance?.CurrentOpenMSG == BindingName)
        {
            CloseBox();
        }
    }

    protected override void OnStart() => BindUtility.AddSource(this, BindingName);

    protected override void OnDisable() => SceneSingleton.Clear(this);
}
