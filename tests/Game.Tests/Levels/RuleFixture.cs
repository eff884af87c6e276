/*
 * Builds a play screen, opens one level on it from a few lines of template, and keeps an ordered
 * record in story of the marks, endings and restarts that follow. Load puts the level on the Stage
 * node, and Watch hooks its finish callback. From then on Look compares the scene with what was
 * last seen, either when finish fires or when a test asks for Story. Changes are noticed only at
 * those moments, so those that fall between two looks are told in Look's own order: restart,
 * marks, quiet.
 */
using Velmora.Brenhold;
using Velmora.DataBinding;

namespace Velmora.Tests.Levels;

/// <summary>A bare play screen that runs one rule on a template of a few lines, and tells what the rule did.</summary>
public abstract class RuleFixture : IDisposable
{
    private readonly List<string> story = [];
    private readonly HashSet<ErrorItem> seenMarks = [];
    private ALevelHandle? level;
    private bool wasSounding;

    protected RuleFixture()
    {
        Test.AddContent("Prefabs/right.yaml", "ErrorItem:");
        Test.AddContent("Prefabs/wrong.yaml", "ErrorItem:");
        Test.AddContent("Prefabs/Item.yaml", "{ tag: uiwindow, HitArea: , UIWindowBase: , BoxCollider2D: }");
        Test.AddContent("Prefabs/Zone.yaml", "{ BoxCollider2D: , SelfCollider2D: }");
        Test.Build("""
            - AnalyticsManager:
            - anchor: fill
              Canvas:
              Camera:
              EventManager:
              TimeService:
              InputManager:
              ViewPoolManager: { pools: [right, wrong, Badge] }
              PlayLevelViewModel: { contentNode: Stage }
              children:
                - { name: Audio, GameAudioManager: , children: [{ name: rain, AudioSource: { clip: rain } }] }
                - { name: right, ViewPool: { itemFormet: Prefabs/right } }
                - { name: wrong, ViewPool: { itemFormet: Prefabs/wrong } }
                - { name: Badge, ViewPool: { itemFormet: Prefabs/Level/Badge } }
                - { name: Stage, anchor: fill }
                - ErrorController: { errorTemplate: Prefabs/wrong, rightTemplate: Prefabs/right, lowDepthCamera: .., highestCamera: .. }
            """);
        Test.Step();
    }

    protected TestApp Test { get; } = new();

    protected AudioSource Rain => Test.Find<AudioSource>("Audio/rain");

    public void Dispose()
    {
        // Disposing comes before the assertion, so errors logged during teardown fail the test
        // too.
        Test.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(Test.Errors);
    }

    protected T Load<T>(string yaml) where T : ALevelHandle
    {
        // A fresh name for each load keeps a second Load in the same test from meeting the first
        // one's template.
        string name = $"Trial{Guid.NewGuid():N}";
        Test.AddContent($"Prefabs/Levels/{name}.yaml", $"DataContext:\n{yaml}");
        PlayLevelViewModel.Instance!.PlayLevel(new LevelData { LevelIndex = 1, LevelFormet = name });
        // The callback is hooked before the two steps, so a level that finishes during them is
        // still recorded.
        Watch();
        Test.Step(2);
        return (T)level!;
    }

    /// <summary>What happened since the last call, in order: "right", "wrong", "finish", "quiet" and "restart".</summary>
    protected string Story()
    {
        Look();
        string told = string.Join(" ", story);
        story.Clear();
        return told;
    }

    protected string StoryAfter(double seconds)
    {
        Test.Wait(seconds);
        return Story();
    }

    protected RectTransform Node(string path) => Test.Find(path).Transform;

    protected void Run(IRectTransformCommand command, params string[] elements) =>
        Array.ForEach(elements, element => command.Execute(Node(element)));

    protected void Drop(string item, string onto) => Test.Drag(item, Test.PointOf(onto) - Test.PointOf(item));

    /// <summary>Drags an item just far enough to count as a drop.</summary>
    protected void Nudge(string item) => Test.Drag(item, new Vector2(13, 0));

    protected void AssertComplaints(params string[] expected)
    {
        // The whole list must match, in order; clearing it afterwards lets Dispose find no errors
        // left.
        Assert.Equal(expected, Test.Errors);
        Test.Lines.Clear();
    }

    /// <summary>
    /// A level being replaced can still be among the children, so doomed copies are skipped and the
    /// last remaining one counts.
    /// </summary>
    private ALevelHandle? OnStage() => Test.Find("Stage").Children.LastOrDefault(copy => !copy.IsDoomed)?.Get<ALevelHandle>();

    private void Watch()
    {
        (level, wasSounding) = (OnStage(), Rain.IsPlaying);
        level?.finish = () =>
        {
            // Looking first puts marks that appeared before the ending ahead of it, which is how
            // "right finish" differs from "finish right".
            Look();
            story.Add("finish");
        };
    }

    private void Look()
    {
        if (OnStage() != level)
        {
            story.Add("restart");
            // Watching the new copy also resets wasSounding, so a sound cut off by the restart
            // isn't told as "quiet".
            Watch();
        }

        // Add returns true only for a mark not yet in the set, so each mark is told once however
        // long it stays in the scene.
        story.AddRange(Test.App.Scene.FindAll<ErrorItem>().Where(seenMarks.Add).Select(mark => mark.Name));
        if (wasSounding && !Rain.IsPlaying)
        {
            story.Add("quiet");
        }

        wasSounding = Rain.IsPlaying;
    }
}
