/*
 * Keeps a model for each piece in a map until the piece first enters a zone. That contact takes
 * the piece out of the map and plays its pop, and once the map is empty the level ends through
 * End. RightMove leads to the same End, so a subclass can override it to cover both ways of
 * finishing.
 */
namespace Velmora.Brenhold;

/// <summary>Pop every piece by touching a zone with it.</summary>
public class Level100 : CommandLevel
{
    /// <summary>Each has a data context, whose model's trigger shows the pop.</summary>
    public List<UIWindowBase> moveObjs = [];

    public RectTransform rightNode = null!;

    private readonly Dictionary<UIWindowBase, JiDanItemModel> unpopped = [];

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        foreach (var piece in moveObjs)
        {
            unpopped[piece] = new JiDanItemModel(null);
            piece.Get<IDataContext>()?.Source = unpopped[piece];
        }

        Listen<On2DColliderEnter>(Entered);
    }

    protected override void RightMove(RectTransform element)
    {
        IsFinish = true;
        End(element);
    }

    protected virtual void End(RectTransform markAt)
    {
        ShowRight(markAt);
        Solve();
    }

    private void Entered(On2DColliderEnter contact)
    {
        // Removing the entry also yields its model, so a popped piece that touches a zone again
        // plays nothing.
        if (unpopped.Remove(contact.coliderUiWindowBase, out var model))
        {
            model.PlayAnim();
            PlaySound(AudioName.Qiqiu);
        }

        if (unpopped.Count == 0)
        {
            End(rightNode);
        }
    }
}
