namespace Velmora.Brenhold;

/// <summary>A level that keeps a record of its zones and tests its rule whenever an item is dropped.</summary>
public abstract class ZoneLevel : CommandLevel
{
    protected ZoneRecord<UIWindowBase> Record { get; } = [];

    protected abstract IEnumerable<UIWindowBase> Items { get; }

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        OnDrop(Dropped, Items);
        Listen<On2DColliderEnter>(Entered);
        Listen<On2DColliderExit>(Left);
    }

    protected virtual void Entered(On2DColliderEnter contact) => Record.Enter(contact);

    protected virtual void Left(On2DColliderExit contact) => Record.Exit(contact);

    protected abstract void Dropped(UIWindowBase item);
}

/// <summary>A zone level whose items are a plain list.</summary>
public abstract class ItemListLevel : ZoneLevel
{
    public List<UIWindowBase> moveObjs = [];

    protected override IEnumerable<UIWindowBase> Items => moveObjs;
}
