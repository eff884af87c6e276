namespace Velmora.Brenhold;

/// <summary>
/// While the splash shows, reads on another thread what the start needs: the files of the scenes that follow, the tables,
/// the texts of the language and the binders' converters, which are found by looking through every type. Then the main
/// thread makes the templates that those scenes name, and has only the scenes' own objects left to make.
/// </summary>
public sealed class StartPreparation : Component
{
    /// <summary>In the order in which they load.</summary>
    public List<string> scenes = [];

    /// <summary>Done when all has been read, or has failed. It begins once the first frame has been drawn.</summary>
    public Task Ready { get; private set; } = Task.CompletedTask;

    protected override void OnStart() => StartRoutine(ReadAhead());

    private IEnumerable<Wait> ReadAhead()
    {
        // The first picture comes first.
        yield return Wait.EndOfFrame;

        // Asked here, because the preferences are the main thread's.
        var language = Localization.StartingLanguage();
        var content = ContentStore.Current;
        List<string> names = [.. scenes];
        Ready = Task.Run(() =>
        {
            names.ForEach(name => Ahead(() => content.PrepareScene(name)));
            Ahead(GameDataSet.Instance.Init);
            Ahead(() => DataManager.Instance.Load<NewUserData>(NewUserData.TablePath));
            Ahead(() => Localization.LoadTables(language));
            Ahead(() => _ = ValueConverterProvider.Instance);
        });

        // Objects are the main thread's to make, and it has nothing else to do while the splash shows: one template a frame.
        while (!Ready.IsCompleted)
        {
            yield return Wait.NextFrame;
        }

        foreach (string template in names.SelectMany(content.TemplatesNamedBy))
        {
            Ahead(() => content.FindTemplate(template));
            yield return Wait.NextFrame;
        }

        // All that was made here lives on. Moved to the oldest generation now, while the splash shows, it is not copied by the
        // collection that the first level's objects would otherwise set off.
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    /// <summary>Whatever fails here fails again where the main thread needs it, and is reported there as it always was.</summary>
    private static void Ahead(Action read)
    {
        try
        {
            read();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
        }
    }
}
