namespace Velmora;

// Lookups and changes in the scene's tree.
public static partial class Utils
{
    /// <summary>The first object of a name, searching depth first from <paramref name="trans"/> itself.</summary>
    public static RectTransform? FindChild(RectTransform trans, string name) =>
        trans.Owner.Tree(includeInactive: true).FirstOrDefault(part => part.Name == name)?.Transform;

    /// <summary>The nearest object of a name from <paramref name="trans"/> upwards, else the topmost one.</summary>
    public static RectTransform FindRootParent(RectTransform trans, string? name = null) =>
        trans.Parent is null || (!string.IsNullOrEmpty(name) && trans.Name == name) ? trans : FindRootParent(trans.Parent, name);

    public static T? FindInParents<T>(SceneObject? target) where T : class => target?.GetInParents<T>();

    public static T[] FindCompomentAll<T>() where T : class => Scene.Current.FindAll<T>(includeInactive: true);

    public static void SetParentSaveChildLocalTranform(RectTransform? parent, RectTransform child)
    {
        var position = child.LocalPosition;
        child.Owner.SetParent(parent?.Owner, keepWorldPlacement: false);
        child.LocalPosition = position;
    }

    /// <summary>Destroys the present children at the end of the frame.</summary>
    public static void ClearAllChilds(RectTransform root)
    {
        foreach (var child in root.Owner.Children)
        {
            child.Destroy();
        }
    }

    public static void SetTargetLayer(SceneObject target, int layer)
    {
        foreach (var part in target.Tree(includeInactive: true))
        {
            part.Layer = layer;
        }
    }
}
