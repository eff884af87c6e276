/*
 * Solves the level once three facts hold together: IsFinish, which the base class raises on a drop
 * past a screen edge, and the two flags raised by zone contacts. Drops and contacts both end in
 * Judge, so the last to come completes the set. RightMove is a separate route that skips these
 * conditions.
 */
namespace Velmora.Brenhold;

/// <summary>Drag the scene past an edge of the screen and touch the zones "1" and "2", in any order.</summary>
public sealed class Level49 : EdgeLevel
{
    public bool Lazhu01Fire { get; private set => SetProperty(ref field, value); }

    public bool Lazhu02Fire { get; private set => SetProperty(ref field, value); }

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        Listen<On2DColliderEnter>(Entered);
    }

    protected override void EdgePassed(RectTransform markAt) => Judge(markAt);

    protected override void RightMove(RectTransform element)
    {
        ShowRight(useResultClick ? element : resultNode ?? element);
        if (!useResultClick)
        {
            Solve();
        }
    }

    private void Entered(On2DColliderEnter contact)
    {
        // A name that is no number becomes 0 and matches neither zone; the |= below keeps a flag
        // raised through later contacts.
        int number = int.TryParse(contact.self.Name, out int parsed) ? parsed : 0;
        Lazhu01Fire |= number == 1;
        Lazhu02Fire |= number == 2;
        Judge(contact.self);
    }

    private void Judge(RectTransform markAt)
    {
        if (IsFinish && Lazhu01Fire && Lazhu02Fire)
        {
            ShowRight(markAt);
            Solve();
        }
    }
}
