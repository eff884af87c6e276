using System.Reflection;
using Velmora.Brenhold;

namespace Velmora.Tools;

/// <summary>
/// Each text key has a number of its own, and each fixed number in code is that of its key. The game takes the first text of a
/// number, so a collision shows another key's text and nothing else notices.
/// </summary>
internal sealed class KeyCheck : ICheck
{
    private static readonly string Table = $"{DataManager.BaseDirectory}/{LevelCheck.Keys}.json";

    public IEnumerable<string> Faults(BuiltContent content)
    {
        var keys = DataManager.Instance.Load<TranslationKeyContainer>(LevelCheck.Keys)?.Keys ?? [];
        foreach (var shared in keys.GroupBy(entry => entry.id).Where(group => group.Count() > 1))
        {
            yield return $"{Table}: id {shared.Key} is given to '{string.Join("', '", shared.Select(entry => entry.key))}'";
        }

        foreach (var twice in keys.GroupBy(entry => entry.key).Where(group => group.Count() > 1))
        {
            yield return $"{Table}: '{twice.Key}' has ids {string.Join(", ", twice.Select(entry => entry.id))}";
        }

        var idOf = keys.DistinctBy(entry => entry.key).ToDictionary(entry => entry.key, entry => entry.id);
        var keyOf = keys.DistinctBy(entry => entry.id).ToDictionary(entry => entry.id, entry => entry.key);
        foreach (var (name, id) in FixedIds())
        {
            if (idOf.TryGetValue(name, out int given) && given != id)
            {
                yield return $"{nameof(TranslationID)}.{name} is {id}, but {Table} gives '{name}' id {given}";
            }
            else if (!idOf.ContainsKey(name) && keyOf.TryGetValue(id, out string? other))
            {
                yield return $"{nameof(TranslationID)}.{name} is {id}, which {Table} gives to '{other}'";
            }
        }
    }

    private static IEnumerable<(string Name, int Id)> FixedIds() =>
        typeof(TranslationID).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field is { IsLiteral: true, FieldType: var type } && type == typeof(int))
            .Select(field => (field.Name, (int)field.GetRawConstantValue()!));
}
