namespace Velmora;

/// <summary>Passes a clip's events on as messages to another object.</summary>
public sealed class AnimationEventCodeAction : Component
{
    public SceneObject? codeObject;

    public void AnimationCodeFunction(string key)
    {
        if (codeObject?.SendMessage(key) != true)
        {
            Log.Error($"The message '{key}' has no receiver", Owner);
        }
    }
}
