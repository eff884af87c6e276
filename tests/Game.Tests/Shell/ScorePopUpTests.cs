/*
 * Checks the score pop-ups of a ScoreAddController built in a tiny scene with a camera and a
 * player. Each test drives the controller directly and reads its bindable item list, while
 * app.Wait moves the time on which expiry depends. A random offset of 0 keeps the positions exact.
 */
using Velmora.Brenhold;
using Velmora.DataBinding;

namespace Velmora.Tests.Shell;

public sealed class ScorePopUpTests : IDisposable
{
    private readonly TestApp app = new();
    private readonly ScoreAddController scores;

    public ScorePopUpTests() => scores = app.Build("""
        Camera:
        ScoreAddController: { curCamera: ., player: Player, screenOffset: [10, 20], maxRandomOffset: 0 }
        children: [{ name: Player, at: [100, 0] }]
        """).Get<ScoreAddController>()!;

    public void Dispose() => app.Dispose();

    [Fact]
    public void PopUpsAreLimitedExpireAndAreReused()
    {
        var shown = scores.ScoreAddItemlist!;
        // Twelve scores go in and 1 to 10 remain: 0 gets no pop-up, and 11 finds the list full at
        // ten.
        for (int score = 0; score <= 11; score++)
        {
            scores.AddScoreItem(score, "x2");
        }

        var first = shown[0];
        Assert.Equal(Enumerable.Range(1, 10), shown.Select(item => item.Score));
        Assert.Equal((new Vector2(650, 980), new Vector2(1209, 1204)), (first.ItemOffsetMin, first.ItemOffsetMax));
        app.Wait(1.9);
        Assert.Equal(10, shown.Count);
        app.Wait(0.2);

        scores.player = null;
        scores.EnableMissItem();
        // The same object comes back from the expired ones, so each field must be overwritten;
        // with no player, the position is the screen offset alone.
        Assert.Same(first, Assert.Single(shown));
        Assert.Equal((0, "", false, "txt_miss"), (first.Score, first.ScoreExtra, first.EnableIcon, first.IconName));
        Assert.Equal((new Vector2(10, 20), "player == null"), (first.ItemOffsetMin, app.Lines.Last().Message));
    }

    [Fact]
    public void ADisabledControllerIsWithdrawnAndShowsNothing()
    {
        Assert.Same(scores, BindingManager.Instance.GetSource("ScoreAddController"));
        scores.Enabled = false;
        scores.AddScoreItem(5);
        Assert.Null(BindingManager.Instance.GetSource("ScoreAddController"));
        scores.Enabled = true;
        // Checked after enabling again, so the score added while disabled was dropped, not kept
        // for later.
        Assert.Empty(scores.ScoreAddItemlist!);
    }
}
