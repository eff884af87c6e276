namespace Velmora.DataBinding;

/// <summary>Makes the data context on its object wait for the source of one name.</summary>
public sealed class DataContextRegister : Component
{
    public string requiredSource = "";

    private IDataContext? dataContext;

    protected override void OnWake()
    {
        dataContext = Get<IDataContext>();
        if (dataContext is null)
        {
            Log.Error("No data context", Owner);
            return;
        }

        BindingManager.Instance.AddDataContext(dataContext, requiredSource);
    }

    protected override void OnDestroy() => BindingManager.Instance.RemoveDataContext(dataContext);
}
