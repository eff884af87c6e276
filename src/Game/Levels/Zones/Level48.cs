/*
 * A drop is judged by the zone its item entered last: jiTwo solves the level, jiOne only shows the
 * wrong mark, and an item without a recorded zone changes nothing.
 */
namespace Velmora.Brenhold;

/// <summary>A drop on the second zone wins; a drop on the first is wrong.</summary>
public sealed class Level48 : ItemListLevel
{
    public RectTransform jiOne = null!;
    public RectTransform jiTwo = null!;

    public bool JI01Finish { get; private set => SetProperty(ref field, value); }

    public bool JI02Finish { get; private set => SetProperty(ref field, value); }

    protected override void Dropped(UIWindowBase item)
    {
        var zone = Record.ZoneOf(item);
        if (zone == jiOne)
        {
            // This stays true, yet a later drop on jiTwo can still win.
            JI01Finish = true;
            ShowWrong(jiOne);
        }
        else if (zone == jiTwo)
        {
            JI02Finish = true;
            RightMove(jiTwo);
        }
    }

    protected override void RightMove(RectTransform element)
    {
        ShowRight(element);
        Solve();
    }
}
