/*
 * Offers the level chapters to data binding under BindingName, asking GameStateManager for the
 * list on each read. The object can be found through Instance once OnWake has registered it, until
 * OnDisable clears it.
 */
namespace Velmora.Brenhold;

/// <summary>The list of all levels.</summary>
public sealed class LevelViewModel : BindableScenard
{
    public const string BindingName = "LevelViewModel";

    public static LevelViewModel? Instance => SceneSingleton.Find<LevelViewModel>();

    public ObservableList<LevelChapterModel> LevelItemModels => GameStateManager.Instance.LevelChapterList;

    public ICommand CloseCommand => field ??= MenuActions.Back();

    protected override void OnWake() => SceneSingleton.Register(this);

    protected override void OnStart() => BindUtility.AddSource(this, BindingName);

    protected override void OnDisable() => SceneSingleton.Clear(this);
}
