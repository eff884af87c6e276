/*
 * Collider events keep a map from each zone to a piece, and a drop looks up the zones held by the
 * dropped piece. Its tag then decides: an Anim piece is passed to AnimPieceDropped, while a Trap
 * piece shrinks if IsTrap accepts one of its zones. Subclasses supply these rules and hear of each
 * finished shrink through PieceVanished.
 */
namespace Velmora.Brenhold;

/// <summary>A level in which pieces tagged as traps vanish in a zone. Each zone remembers only the piece that entered it last.</summary>
public abstract class TrapLevel : CommandLevel
{
    private const float ShrinkSeconds = 0.5f;

    public string colliderAudioName = "";
    public List<UIWindowBase> moveObjs = [];
    public RectTransform rightNode = null!;

    private readonly Dictionary<RectTransform, UIWindowBase> pieceInZone = [];
    private readonly HashSet<UIWindowBase> shrinking = [];

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        OnDrop(Dropped, moveObjs);
        Listen<On2DColliderEnter>(contact => pieceInZone[contact.self] = contact.coliderUiWindowBase);
        Listen<On2DColliderExit>(contact => pieceInZone.Remove(contact.self));
    }

    protected virtual bool IsTrap(RectTransform zone) => true;

    protected virtual void AnimPieceDropped(List<RectTransform> zones) { }

    protected virtual void PieceVanished() { }

    private void Dropped(UIWindowBase piece)
    {
        // If A and then B enter one zone, the zone maps to B, so dropping A finds nothing there.
        var zones = pieceInZone.Where(entry => entry.Value == piece).Select(entry => entry.Key).ToList();
        if (zones.Count == 0)
        {
            return;
        }

        if (piece.Owner.Tag == ItemTag.Anim)
        {
            AnimPieceDropped(zones);
        }
        else if (piece.Owner.Tag == ItemTag.Trap && !shrinking.Contains(piece))
        {
            if (zones.Exists(IsTrap))
            {
                Shrink(piece);
            }

            PlaySound(colliderAudioName);
        }

        // After a drop in a zone, a piece has to enter one again before its next drop counts.
        pieceInZone.Clear();
    }

    private void Shrink(UIWindowBase piece)
    {
        // Marked before the tween starts, so that another drop during the half second cannot
        // shrink the piece twice and report it twice.
        shrinking.Add(piece);
        Own(piece.Transform.ScaleTo(Vector2.Zero, ShrinkSeconds)).OnComplete(() =>
        {
            piece.Owner.Destroy();
            PieceVanished();
        });
    }
}
