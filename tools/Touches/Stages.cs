using Velmora.Brenhold;

namespace Velmora.Tools;

/// <summary>Where a stage comes from: each load is as the player first sees it, on a random source begun again.</summary>
public interface IStage
{
    /// <summary>The session of the last load; a load may begin another one.</summary>
    Session Session { get; }

    /// <summary>The root of a freshly loaded stage.</summary>
    SceneObject Load();
}

/// <summary>One level on the play screen of a new player's game.</summary>
internal sealed class LevelStage(LevelData level) : IStage, IDisposable
{
    private Session? session;

    public Session Session => session ?? throw new InvalidOperationException("nothing is loaded yet");

    public SceneObject Load()
    {
        // A solved level opens its dialog later, over whatever comes next; only a new game is free of it.
        if (session is null || session.PlayScreen.Finish || !session.IsAtLevel)
        {
            session?.Dispose();
            session = new Session();
            session.EnterGame();
        }

        session.Reseed();
        session.OpenLevel(level.LevelIndex);
        return session.PlayScreen.contentNode.Owner.Children.Last(child => !child.IsDoomed);
    }

    public void Dispose() => session?.Dispose();
}

/// <summary>A template shown alone, copied afresh for each load.</summary>
public sealed class TemplateStage(Session session, string template) : IStage
{
    private SceneObject? shown;

    public Session Session => session;

    public SceneObject Load()
    {
        shown?.Destroy();
        session.Reseed();
        shown = (session.App.Content.FindTemplate(template) ?? throw new ContentException($"{template}.yaml: no such template")).Copy();
        session.Step();
        return shown;
    }
}
