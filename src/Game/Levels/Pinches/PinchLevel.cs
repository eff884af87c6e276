namespace Velmora.Brenhold;

/// <summary>A level that judges a scalable picture when it is dropped. A zone tagged as a trap restarts the level on contact.</summary>
public abstract class PinchLevel : AnimatedLevel
{
    public List<DragImage> moveObjs = [];

    private readonly ZoneRecord<DragImage> record = [];

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        OnDrop(Dropped, moveObjs);
        Listen<On2DDragImageColliderEnter>(Entered);
        Listen<On2DDragImageColliderExit>(record.Exit);
    }

    protected abstract bool IsSolved(float scale, bool inZone);

    private void Entered(On2DDragImageColliderEnter contact)
    {
        record.Enter(contact);
        if (contact.self.Owner.Tag == ItemTag.Trap)
        {
            ShowWrong(rightNode);
            Restart();
        }
    }

    private void Dropped(DragImage picture)
    {
        if (IsSolved(picture.Transform.Scale.X, record.ContainsKey(picture)))
        {
            BeginFinishing();
        }
    }
}
