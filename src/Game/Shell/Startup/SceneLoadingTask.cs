namespace Velmora.Brenhold;

/// <summary>Ends the start-up by loading the main scene. It must follow the login, because the tutorial asks the server.</summary>
public sealed class SceneLoadingTask : StartupTask
{
    public string sceneName = "";

    public override void StartTask()
    {
        TutorialGuideManager.Instance?.Init();
        Scene.Current.Load(sceneName);
        Complete();
    }
}
