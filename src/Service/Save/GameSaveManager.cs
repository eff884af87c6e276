namespace Velmora.Brenhold;

/// <summary>Carries a save of an older format through every later one. The formats are given oldest first.</summary>
public sealed class GameSaveManager(params IReadOnlyList<IGameSave> versionList)
{
    public bool UpdateSave(string versionString)
    {
        var chain = versionList.SkipWhile(format => format.VersionString != versionString).ToList();
        if (chain.Count == 0)
        {
            return false;
        }

        chain[0].Load();
        foreach (var (previous, next) in chain.Zip(chain.Skip(1)))
        {
            if (!next.Update(previous))
            {
                Log.Error($"Update save failed. from {previous.VersionString} to {next.VersionString}");
                return false;
            }

            Log.Info($"Update save files. from {previous.VersionString} to {next.VersionString}");
        }

        chain[^1].Setup();
        return true;
    }
}
