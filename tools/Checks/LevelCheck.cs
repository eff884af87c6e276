using Velmora.Brenhold;

namespace Velmora.Tools;

/// <summary>Each row of the level table has what it needs in the other tables. Nothing else notices their absence.</summary>
internal sealed class LevelCheck : ICheck
{
    private const string Levels = "Common/Level";
    public const string Keys = "Client/Languages_Key";

    /// <summary>The keys that have a number, and so a text in each language's table.</summary>
    public static HashSet<string> TextKeys() =>
        [.. DataManager.Instance.Load<TranslationKeyContainer>(Keys)?.Keys.Select(entry => entry.key) ?? []];

    public IEnumerable<string> Faults(BuiltContent content)
    {
        var records = DataManager.Instance.Load<NewUserData>(NewUserData.TablePath)?.state.LevelChapterStates ?? [];
        var keys = TextKeys();
        foreach (var level in DataManager.Instance.Load<LevelContainer>(Levels)?.LevelList ?? [])
        {
            string where = $"{DataManager.BaseDirectory}/{Levels}.json: level {level.LevelIndex} {level.LevelFormet}";
            if (!records.ContainsKey(level.LevelID))
            {
                yield return $"{where}: {DataManager.BaseDirectory}/{NewUserData.TablePath}.json has no record {level.LevelID},"
                    + " so a new player finds it locked";
            }

            string[] missing = [.. ((string[])[level.title, level.tips, level.successTips]).Where(key => !keys.Contains(key))];
            if (missing.Length > 0)
            {
                yield return $"{where}: {DataManager.BaseDirectory}/{Keys}.json has no '{string.Join("', '", missing)}'";
            }
        }
    }
}
