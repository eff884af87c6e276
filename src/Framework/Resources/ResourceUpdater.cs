namespace Velmora.GameResource;

/// <summary>Opens each frame's loading budget and steps the resource managers, after everything else has updated.</summary>
public sealed class ResourceUpdater : Component
{
    private readonly List<UpdaterDelegate> m_updaterDelegate = [];

    public delegate void UpdaterDelegate();

    /// <summary>Made when the scene has none.</summary>
    public static ResourceUpdater Instance
    {
        get
        {
            var updater = SceneSingleton.Find<ResourceUpdater>(quiet: true)
                ?? new SceneObject("OstrelComponent-ResourceManager").Add<ResourceUpdater>();
            ResourceMainfest.LoadMainfest();
            updater.Owner.KeepAcrossScenes();
            return updater;
        }
    }

    public void RegisterUpdater(UpdaterDelegate up)
    {
        if (!m_updaterDelegate.Contains(up))
        {
            m_updaterDelegate.Add(up);
        }
    }

    public void UnRegisterUpdater(UpdaterDelegate up) => m_updaterDelegate.Remove(up);

    protected override void OnLateUpdate()
    {
        ResourceTimeControl.Reset();
        for (int i = 0; i < m_updaterDelegate.Count; i++)
        {
            try
            {
                m_updaterDelegate[i]();
            }
            catch (Exception)
            {
                // One manager's trouble must not hold up the others.
            }
        }
    }
}
