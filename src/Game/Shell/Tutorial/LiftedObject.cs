namespace Velmora.Brenhold;

/// <summary>An object that has been taken up to the tutorial layer, and the place that it goes back to.</summary>
internal sealed class LiftedObject
{
    private readonly RectTransform target;
    private readonly Camera? camera;
    private readonly Kind kind;
    private readonly SceneObject? parent;
    private readonly int siblingIndex;
    private readonly int layer;
    private readonly int fxLayer;
    private readonly Vector2 localPosition;
    private readonly Vector2 localScale;
    private readonly Vector2 sizeDelta;
    private readonly CanvasGroup fade;
    private readonly float ownAlpha;
    private readonly bool fadeAdded;

    /// <summary>Lifts the object. Without a camera, it is taken to be seen as the screen shows it.</summary>
    public LiftedObject(RectTransform target, Camera? camera, Kind kind)
    {
        var item = target.Owner;

        // A list that has only just appeared has not placed its entries yet.
        LayoutGroup.RebuildTree(item.Parent ?? item);
        (this.target, this.camera, this.kind) = (target, camera, kind);
        (parent, siblingIndex, layer) = (item.Parent, item.SiblingIndex, item.Layer);
        fxLayer = kind == Kind.PointedAt ? item.GetInChildren<ParticleSystem>()?.Owner.Layer ?? layer : layer;
        (localPosition, localScale, sizeDelta) = (target.LocalPosition, target.Scale, target.SizeDelta);
        fadeAdded = item.Get<CanvasGroup>() is null;
        fade = item.Get<CanvasGroup>() ?? item.Add<CanvasGroup>();
        ownAlpha = fade.Alpha;
        Follow();
    }

    public enum Kind
    {
        PointedAt,
        BeforeContent,
        BehindContent,
    }

    /// <summary>Where the object belongs.</summary>
    public SceneObject? Parent => parent;

    /// <summary>Keeps the object over its place, which may be scrolling.</summary>
    public void Follow()
    {
        if (TutorialGuideManager.Instance is not { } manager || parent is { IsDestroyed: true })
        {
            return;
        }

        // It fades with the screen that it belongs to, which may be closing.
        fade.Alpha = ownAlpha * HomeAlpha();
        var position = manager.TransformPosition(parent?.Transform.ToWorld(localPosition) ?? localPosition, camera);
        if (kind == Kind.PointedAt)
        {
            manager.SetPositionData(position, target);
        }
        else
        {
            manager.SetPositionIgnoreHand(position, target, kind == Kind.BeforeContent);
        }
    }

    public void PutBack()
    {
        var item = target.Owner;
        if (parent is { IsDestroyed: true })
        {
            item.Destroy();
            return;
        }

        item.SetParent(parent);
        item.SiblingIndex = siblingIndex;
        foreach (var part in item.Tree(includeInactive: true))
        {
            part.Layer = part.Get<ParticleSystem>() is null ? layer : fxLayer;
        }

        (target.SizeDelta, target.LocalPosition, target.Scale, target.Rotation) = (sizeDelta, localPosition, localScale, 0);
        if (fadeAdded)
        {
            fade.Remove();
        }
        else
        {
            fade.Alpha = ownAlpha;
        }
    }

    private float HomeAlpha()
    {
        float alpha = 1;
        for (var place = parent; place is not null; place = place.Parent)
        {
            if (place.Get<CanvasGroup>() is { Enabled: true } group)
            {
                alpha *= Math.Clamp(group.Alpha, 0, 1);
            }
        }

        return alpha;
    }
}
