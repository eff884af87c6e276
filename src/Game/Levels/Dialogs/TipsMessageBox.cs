namespace Velmora.Brenhold;

/// <summary>Shows a level's hint.</summary>
public sealed class TipsMessageBox : LevelDialog
{
    public const string BindingName = "TipsMessageBox";

    public static TipsMessageBox? Instance => SceneSingleton.Find<TipsMessageBox>();

    public override bool HasTipIcon => TipIcon.Length > 0;

    public ICommand continueCommand { get; } = new RelayCommand(CloseBox);

    public void Show(LevelData levelData) => Open(BindingName, levelData);

    protected override void OnStart() => BindUtility.AddSource(this, BindingName);

    protected override void OnDisable() => SceneSingleton.Clear(this);
}
