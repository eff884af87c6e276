/*
 * Tests how GameSaveManager finds the format a save was written in and carries it step by step to
 * the last one. The Format record does no real work: it writes each call to a shared list, so the
 * expected text fixes the calls and their order.
 */
namespace Velmora.Brenhold.Tests;

public sealed class GameSaveManagerTests
{
    /// <summary>
    /// Loading starts at the save's own format and setup runs only on the last. A failed step ends
    /// the upgrade, so b to c is never tried in the third case, and an unknown version makes no
    /// call and logs no error.
    /// </summary>
    [Theory]
    [InlineData("b", null, true, "load b, b to c, setup c")]
    [InlineData("c", null, true, "load c, setup c")]
    [InlineData("a", "b", false, "load a, a to b")]
    [InlineData("z", null, false, "")]
    public void A_save_is_carried_from_its_own_format_to_the_last(string from, string? failing, bool upgraded, string expected)
    {
        using var app = new TestApp();
        List<string> calls = [];
        var manager = new GameSaveManager([.. new[] { "a", "b", "c" }.Select(name => new Format(name, name != failing, calls))]);

        Assert.Equal(upgraded, manager.UpdateSave(from));
        Assert.Equal(expected, string.Join(", ", calls));
        Assert.Equal(failing is null ? [] : ["Update save failed. from a to b"], app.Errors);
    }

    private sealed record Format(string VersionString, bool Works, List<string> Calls) : IGameSave
    {
        public void Load() => Calls.Add($"load {VersionString}");

        public bool Update(IGameSave previous)
        {
            Calls.Add($"{previous.VersionString} to {VersionString}");
            return Works;
        }

        public void Setup() => Calls.Add($"setup {VersionString}");
    }
}
