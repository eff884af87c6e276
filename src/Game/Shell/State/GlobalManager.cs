namespace Velmora.Brenhold;

/// <summary>The root that outlives every scene. Its first use loads the tables and sets up the client's mirrors.</summary>
public sealed class GlobalManager : Component
{
    /// <summary>Whether the sign-in calendar has opened by itself in this run.</summary>
    public bool isPopDailyReward;

    private readonly GameDataSourceModel clonedDataSource = new();
    private readonly List<IDataModifier> modifierList = [];

    /// <summary>A root that a scene brings along is adopted as it is, and sets nothing up.</summary>
    public static GlobalManager Instance => SceneSingleton.Find<GlobalManager>(quiet: true) ?? Create();

    /// <summary>The screens that the main scene is to come back to.</summary>
    public StateMemento StateMementtoSave { get; } = new();

    public GameDataSourceModel DataSource { get; } = new();

    public void AddModifier(IDataModifier modifier)
    {
        if (!modifierList.Contains(modifier))
        {
            modifierList.Add(modifier);
        }

        Refresh();
    }

    public void RemoveModifier(IDataModifier modifier)
    {
        modifierList.Remove(modifier);
        Refresh();
    }

    /// <summary>Goes back to the untouched parameters and applies every modifier in turn.</summary>
    public void Refresh()
    {
        DataSource.inGamePlay = false;
        DataSource.CopyClone(clonedDataSource);
        modifierList.ForEach(modifier => modifier.Modify(DataSource));
    }

    public void Cleaner()
    {
        PlayerCharacter.Instance.ClearInstance();
        GameStateManager.Instance.ClearInstance();
        BagManager.Instance.ClearInstance();
    }

    protected override void OnWake()
    {
        Time.TargetFrameRate = 60;
        Owner.KeepAcrossScenes();
    }

    protected override void OnDisable() => SceneSingleton.Clear(this);

    private static GlobalManager Create()
    {
        var root = new SceneObject(nameof(GlobalManager)).Add<GlobalManager>();
        SceneSingleton.Register(root);
        GameDataSet.Instance.Init();
        PlayerCharacter.Instance.CreateInstance();
        GameStateManager.Instance.CreateInstance();
        BagManager.Instance.CreateInstance();
        return root;
    }
}
