namespace Velmora.Brenhold;

/// <summary>
/// A level that judges a scalable picture when it is dropped. A zone tagged as a trap stops the picture, shows why where
/// it touched, and then restarts the level.
/// </summary>
public abstract class PinchLevel : AnimatedLevel
{
    private const int TrapPause = 1600;

    public List<DragImage> moveObjs = [];

    /// <summary>What a trap leaves where the picture touched it, such as a crack; it is shown when touched.</summary>
    public RectTransform? trapMark;

    private readonly ZoneRecord<DragImage> record = [];
    private bool trapped;

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        OnDrop(Dropped, moveObjs);
        foreach (var picture in moveObjs)
        {
            Action<RectTransform> handler = _ => LetGo(picture, !trapped && record.ContainsKey(picture));
            picture.OnDrnamentDragEnd += handler;
            OnRelease(() => picture.OnDrnamentDragEnd -= handler);
        }

        Listen<On2DDragImageColliderEnter>(Entered);
        Listen<On2DDragImageColliderExit>(record.Exit);
    }

    protected abstract bool IsSolved(float scale, bool inZone);

    /// <summary>Hears the last finger leave a picture, after a drag or a pinch alike, before the drop is judged.</summary>
    protected virtual void LetGo(DragImage picture, bool inZone) { }

    private void Entered(On2DDragImageColliderEnter contact)
    {
        record.Enter(contact);
        if (contact.self.Owner.Tag == ItemTag.Trap && !trapped)
        {
            Trap(contact.coliderUiWindowBase, contact.self);
        }
    }

    private void Trap(DragImage picture, RectTransform trap)
    {
        trapped = true;
        picture.dragEnable = false;
        var markAt = picture.Transform;
        if (trapMark is not null)
        {
            var bounds = trap.WorldBounds;
            trapMark.Position = Vector2.Clamp(picture.Transform.Position, bounds.Min, bounds.Max);
            trapMark.Owner.SetActive(true);
            markAt = trapMark;
        }

        ShowWrong(markAt);
        Delay(TrapPause, Restart);
    }

    private void Dropped(DragImage picture)
    {
        if (!trapped && IsSolved(picture.Transform.Scale.X, record.ContainsKey(picture)))
        {
            BeginFinishing();
        }
    }
}
