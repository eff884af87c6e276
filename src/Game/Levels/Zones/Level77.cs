/*
 * Collider events keep the record current, and a drop counts only if its item is recorded in a
 * zone at that moment.
 */
namespace Velmora.Brenhold;

/// <summary>Drop an item on any zone.</summary>
public class Level77 : AnimatedLevel
{
    public List<UIWindowBase> moveObjs = [];

    private readonly ZoneRecord<UIWindowBase> record = [];

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        OnDrop(Dropped, moveObjs);
        Listen<On2DColliderEnter>(record.Enter);
        Listen<On2DColliderExit>(record.Exit);
    }

    /// <summary>
    /// Level155 overrides this to hold the ending back until a tap.
    /// </summary>
    protected virtual void DroppedOnZone() => BeginFinishing();

    private void Dropped(UIWindowBase item)
    {
        if (record.ContainsKey(item))
        {
            DroppedOnZone();
        }
    }
}
