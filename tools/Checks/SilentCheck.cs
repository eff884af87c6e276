namespace Velmora.Tools;

/// <summary>What is marked as silent scenery says briefly why, and truly answers no touch.</summary>
internal sealed class SilentCheck : ICheck
{
    /// <summary>Enough for "the sky" or "a shadow on the ground"; a longer excuse is a sign of a thing that should answer.</summary>
    public const int LongestReason = 40;

    public IEnumerable<string> Faults(BuiltContent content) =>
        content.Trees.SelectMany(tree => tree.Root.GetAllInChildren<RectTransform>(includeInactive: true)
            .Select(transform => transform.Owner)
            .Where(part => part.Silent is not null)
            .SelectMany(part => Faults(part).Select(fault => $"{tree.File}: {part.Path}: {fault}")));

    private static IEnumerable<string> Faults(SceneObject part)
    {
        if (string.IsNullOrWhiteSpace(part.Silent) || part.Silent.Length > LongestReason)
        {
            yield return $"silent needs a short reason, of at most {LongestReason} characters";
        }

        foreach (var handler in part.GetAllInChildren<Component>(includeInactive: true).Where(Answers))
        {
            yield return $"silent, but {handler.Owner.Name} answers a touch";
        }
    }

    private static bool Answers(Component component) => component is IPressHandler or IClickHandler or IDragHandler;
}
