using Velmora.Brenhold;

namespace Velmora.Tools;

/// <summary>Each level's two input scripts, named after its template: its solution, and its obvious wrong move.</summary>
public static class LevelScripts
{
    private static readonly string tests = Path.Combine(ContentStore.FindShippedFolder(), "..", "tests");

    public static InputScript Solution(LevelData level) => Load("solutions", level);

    public static InputScript Mistake(LevelData level) => Load("mistakes", level);

    private static InputScript Load(string folder, LevelData level) =>
        InputScript.Load(Path.GetFullPath(Path.Combine(tests, folder, $"{level.LevelFormet}.txt")));
}
