namespace Velmora.Brenhold.Tests;

/// <summary>One run of the program on a save folder, from loading to quitting.</summary>
internal sealed class SaveRun : IDisposable
{
    public const string Keys =
        "password: open sesame, passwordSalt: salt and pepper, keySize: 32, "
        + "ivPassword: abracadabra, ivSalt: sugar and spice, ivSize: 16";

    /// <param name="keys">The settings of the encryption service; null leaves it out of the scene.</param>
    public SaveRun(string folder, SaveDisk? disk = null, string? keys = Keys)
    {
        App = new TestApp(folder);
        Registry.Set(disk);
        if (keys is not null)
        {
            App.Build($"EncryptionService: {{ {keys} }}");
        }

        Store = DatabaseService.Instance;
        try
        {
            IsNew = Store.Load();
        }
        catch
        {
            App.Dispose();
            throw;
        }
    }

    public TestApp App { get; }

    /// <summary>An application with the keys and no save: what it seals is left as it is, where a run would keep its own.</summary>
    public static TestApp Sealing(string folder)
    {
        var app = new TestApp(folder);
        app.Build($"EncryptionService: {{ {Keys} }}");
        return app;
    }

    public DatabaseService Store { get; }

    public bool IsNew { get; }

    /// <summary>The number that <see cref="Advance"/> last left in each of the three documents.</summary>
    public int[] Progress =>
    [
        Store.FindPlayer().Empirical,
        Store.FindInventory().CharacterItems.Keys.Max(Number),
        Store.FindState().UnlockedLevelChapters,
    ];

    /// <summary>One operation that changes all three documents.</summary>
    public void Advance(int step)
    {
        lock (Store.DocumentLock)
        {
            Store.FindPlayer().Empirical = step;
            Store.Update(Store.FindPlayer());
            Store.FindInventory().CharacterItems = new() { [$"{step}"] = new CharacterItem() };
            Store.Update(Store.FindInventory());
            Store.FindState().UnlockedLevelChapters = step;
            Store.Update(Store.FindState());
        }
    }

    public void Dispose() => App.Dispose();

    private static int Number(string id) => int.TryParse(id, out int number) ? number : 0;
}
