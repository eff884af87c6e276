/*
 * Tapping a star stores its number in StarNum, and a high rating also opens the store page.
 * RightMove reports the stored rating to analytics and then runs commitCommand, which judges the
 * answer as right whatever the number.
 */
namespace Velmora.Brenhold;

/// <summary>Give a star rating, and confirm it.</summary>
public sealed class Level07 : CommandLevel
{
    private const int MostStarsWithoutStorePage = 3;

    public int StarNum { get; private set => SetProperty(ref field, value); }

    /// <summary>Each star is named after its number.</summary>
    public IRectTransformCommand starCommand => field ??= Command(Rate);

    public IRectTransformCommand commitCommand => field ??= Command(element => Judge(true, element));

    protected override void RightMove(RectTransform element)
    {
        AnalyticsManager.Instance?.SendEvent(new GameRate { star = StarNum });
        commitCommand.Execute(element);
    }

    private void Rate(RectTransform star)
    {
        // A star whose name gives no number leaves the earlier rating as it was.
        if (NumberOf(star) is not { } stars)
        {
            return;
        }

        StarNum = stars;
        // Three stars only set the rating; four also open the store.
        if (stars > MostStarsWithoutStorePage)
        {
            Utils.OnOpenAppStore();
        }
    }
}
