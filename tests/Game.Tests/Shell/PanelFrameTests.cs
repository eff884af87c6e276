/*
 * Plays input scripts against the whole game and checks every frame for texts that must not be
 * visible together. The test hooks Faults to the Stepped event, so the check runs inside the
 * script's own steps and waits. Faults groups the renderer's graphics by the panel that holds them
 * and returns a message for each rule broken. The messages are collected and reported at the end,
 * so one run shows all the bad frames.
 */
using Velmora.Tools;

namespace Velmora.Brenhold.Tests;

/// <summary>Every frame of a screen or a dialog coming over the level and going again, as the renderer drew it.</summary>
public sealed class PanelFrameTests : WholeGameFixture
{
    /// <param name="steps">Input script steps, a wait of 0.6 s after each, the last of which leads back to the level.</param>
    [Theory]
    [InlineData("click Settings; click Back")]
    [InlineData("click Settings; key Esc")]
    [InlineData("click Levels; click Back")]
    [InlineData("click Levels; key Esc")]
    [InlineData("click Shop; click Back")]
    [InlineData("click Shop; key Esc")]
    [InlineData("click Settings; click SignIn; click Back; key Esc")]
    [InlineData("click Shop; click Gacha; click BuyForGold; click Accept; key Esc; click Back")]
    [InlineData("click Hint; click Continue")]
    [InlineData("key Esc; key Esc")]
    [InlineData("drag Cloud Sun; wait 2; click Next")]
    [InlineData("drag Cloud Sun; key Esc; wait 2; click Next")]
    public void NoFrameShowsTheTextsOfTwoScreensOrTwoDialogsOrAScreensTextsOverADialog(string steps)
    {
        // Gives the row that clicks BuyForGold something to pay with.
        LocalServerService.Instance.ModifyMoney(CurrencyType.Gold, 20);
        // The display must exist before the frames are checked, as Faults reads the renderer's
        // list from it.
        Game.Display = Session.CreateDisplay();
        Game.Step();
        var faults = new List<string>();
        var seen = new HashSet<string>();
        int frame = 0;
        Game.Stepped += _ => faults.AddRange(Faults(++frame, seen));

        // "click Settings; click Back" becomes four lines, each click followed by its wait, so the
        // frames of every transition are played out.
        InputScript.Parse(steps.Replace(";", "\nwait 0.6\n") + "\nwait 0.6").Play(Game);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Equal("MainMenu", State);
        // Guards against an empty success: if no panel had opened, no fault could have been found
        // either.
        Assert.True(seen.Count > 1, "nothing came over the level");
    }

    // A text is a screen's or a dialog's by the panel that holds it; the level is the play screen's.
    private IEnumerable<string> Faults(int frame, HashSet<string> seen)
    {
        var panels = ScreenManagerEx.Instance!.Owner;
        var shown = Game.Display!.Renderer.Shown
            .Select(shown => (shown.Graphic, Panel: panels.Children.FirstOrDefault(shown.Graphic.Owner.IsWithin)))
            .Where(shown => shown.Panel is not null)
            .ToList();
        // Index keeps each text's place among all the graphics shown, which the last check
        // compares with the place of the dialog.
        var texts = shown.Index().Where(shown => shown.Item.Graphic is Text { Value: var value } && value.Trim().Length > 0).ToList();
        texts.ForEach(text => seen.Add(text.Item.Panel!.Name));

        string[] screens = [.. texts.Where(text => IsDialog(text.Item.Panel!) is false).Select(text => text.Item.Panel!.Name).Distinct()];
        if (screens.Length > 1)
        {
            yield return $"frame {frame}: the texts of {string.Join(" and ", screens)}";
        }

        string[] dialogs = [.. texts.Where(text => IsDialog(text.Item.Panel!) is true).Select(text => text.Item.Panel!.Name).Distinct()];
        if (dialogs.Length > 1)
        {
            yield return $"frame {frame}: the texts of {string.Join(" and ", dialogs)}";
        }

        // Looks for the dialog's first graphic of any kind, not only a text. With that at 3, a
        // screen's text at 5 is a fault and one at 1 is not. If Find has no match it returns a
        // default tuple, whose null Panel fails the pattern.
        int dialog = shown.FindIndex(shown => IsDialog(shown.Panel!) is true);
        if (dialog >= 0 && texts.Find(text => text.Index > dialog && IsDialog(text.Item.Panel!) is false).Item.Panel is { } over)
        {
            yield return $"frame {frame}: texts of {over.Name} over {shown[dialog].Panel!.Name}";
        }
    }

    /// <summary>
    /// Null means that the object has no ScreenPanel. The callers test for true or false
    /// explicitly, so such an object counts as neither screen nor dialog.
    /// </summary>
    private static bool? IsDialog(SceneObject panel) => panel.Get<ScreenPanel>()?.messageBox;
}
