/*
 * Checks what a level reports when it is won, lost, left or fails to load, and what becomes of its
 * repeating sound. Each test loads a level from a short template, acts on it through commands,
 * drags or waiting, then compares the words gathered by the fixture. Reading the story also
 * empties it, so each assertion sees only what happened since the one before; the timed tests
 * depend on that.
 */
using Velmora.Brenhold;

namespace Velmora.Tests.Levels;

/// <summary>The ways in which a level ends, and its sound.</summary>
public sealed class EndingTests : RuleFixture
{
    [Theory]
    [InlineData("right finish quiet", "06 33 59 63 72 77 91 116 133 139 142 150 155 166 167 170 186")]
    [InlineData("right quiet finish", "01 02 58 79 120 147 157 197")]
    [InlineData("right finish", "03 07 32 36 37 38 47 48 49 80 100")]
    [InlineData("", "20 30")]
    public void EachRuleHasItsOwnOrderOfMarkFinishAndSilence(string order, string rules)
    {
        // Each number becomes a template such as "Level06: { audioName: rain }". An empty order
        // means that the right command alone brings no report. The rule is compared along with its
        // story so that a failure names the level.
        foreach (string rule in rules.Split(' '))
        {
            var level = Load<CommandLevel>($"Level{rule}: {{ audioName: rain }}");
            level.rightCommand.Execute(level.Transform);
            Assert.Equal((rule, order), (rule, Story()));
        }
    }

    [Theory]
    [InlineData(false, "right finish quiet")]
    [InlineData(true, "")]
    public void AScriptedEndingMovesAsManyThingsAsItHasPlacesFor_UnlessTheLevelIsLeft(bool leave, string ending)
    {
        Load<Level77>("""
            Level77: { moveObjs: Item, animType: ScriptAnim, animPlay: Things, rightNode: Zone, audioName: rain }
            children:
              - { use: Item }
              - { use: Zone, at: [0, 300] }
              - { name: Things, MoveAnim: { markGroup: Places }, children: [{ name: A }, { name: B }, { name: C }] }
              - { name: Places, children: [{ at: [10, 0] }, { at: [20, 0] }] }
            """);
        // The list is filled now, so the three things can still be examined after their level has
        // been replaced.
        var things = Node("Things").Owner.Children.Select(thing => thing.Transform).ToList();
        Drop("Item", "Zone");
        // At 0.4 s the first thing is in place and nothing is reported yet. By 0.7 s the second
        // has reached 20 and the level ends, while the third stays at 0 for want of a third place.
        // Leaving in between stops both the second move and the ending.
        Assert.Equal(("", 10), (StoryAfter(0.4), things[0].LocalPosition.X));

        if (leave)
        {
            Load<Level01>("Level01:");
        }

        Assert.Equal(ending, StoryAfter(0.3));
        Assert.Equal((!leave, 0), (things[1].LocalPosition.X == 20, things[2].LocalPosition.X));
    }

    [Fact]
    public void AWrongAnswerBeforeListeningStartsNoSecondRepeatOfTheSound()
    {
        var level = Load<Level110>("Level110: { targetSore: a, soreNode: ., audioName: rain, interTime: 300 }");
        // The target is a small "a", so the capital is wrong, and committing it clears the entry.
        level.Sore = "A";
        level.commitCommand.Execute();
        Assert.Equal(("wrong", ""), (Story(), level.Sore));

        // The interval of 300 is in milliseconds: after each stop the sound is still silent at 0.2
        // s and back by 0.35 s. A second repeat running out of step could break that silence.
        for (int repeat = 0; repeat < 2; repeat++)
        {
            Rain.Stop();
            Test.Wait(0.2);
            Assert.False(Rain.IsPlaying);
            Test.Wait(0.15);
            Assert.True(Rain.IsPlaying);
        }

        Load<Level01>("Level01:");
        Test.Wait(0.4);
        Assert.False(Rain.IsPlaying);
    }

    [Fact]
    public void PatienceCountsOnlyWhileTheLevelIsShown_AndWinsOnce()
    {
        var stage = Test.Find("Stage");
        stage.SetActive(false);
        var level = Load<Level197>("Level197: { rightNode: . }");
        // Six seconds would be enough to win, but none of them count while the stage is inactive.
        Assert.Equal("", StoryAfter(6));

        stage.SetActive(true);
        Test.Wait(4.9);
        // The wrong answer starts the count afresh: 4.9 s before it and 4.9 s after it do not win,
        // while 0.2 s more passes five seconds since the mistake.
        level.errorCommand.Execute(level.Transform);
        Assert.Equal("wrong", StoryAfter(4.9));
        Assert.Equal("right finish", StoryAfter(0.2));

        stage.SetActive(false);
        stage.SetActive(true);
        Assert.Equal("", StoryAfter(6));

        Load<Level197>("Level197: { rightNode: . }").Release();
        Assert.Equal("", StoryAfter(6));
    }

    [Fact]
    public void ASliderLetGoShortOfTheEndSnapsBack_AndOneThatGotThereStays()
    {
        var level = Load<Level157>("Level157: { rightNode: . }");
        var finger = Test.PointOf("Stage");
        // The same level takes both pushes, so the failed one must leave it playable. At 0.99
        // letting go returns the slider to 0 without a report; only a full 1 wins and stays.
        foreach (var (pushedTo, story) in new[] { (0.99f, ""), (1f, "right finish") })
        {
            Test.Press(finger);
            level.RightSliderValue = pushedTo;
            Test.Step();
            Assert.Equal(pushedTo, level.SliderValue);

            Test.Release();
            Test.Step();
            Assert.Equal((story, story.Length > 0 ? pushedTo : 0), (Story(), level.RightSliderValue));
        }
    }

    [Theory]
    [InlineData("DataContext:")]
    [InlineData("Level01:")]
    [InlineData(null)]
    public void WhatIsNoLevelIsAnErrorAndLeavesTheStageEmpty(string? template)
    {
        // A proper level is put on the stage first, so that the empty stage at the end shows it
        // was removed.
        Load<Level01>("Level01:");
        Test.AddContent("Prefabs/Levels/Half.yaml", template ?? "");

        // LevelFormet names the file under Prefabs/Levels. In the null case PlayLevel gets no data
        // at all, and the empty file plays no part.
        PlayLevelViewModel.Instance!.PlayLevel(template is null ? null : new LevelData { LevelFormet = "Half" });
        Test.Step();

        Assert.Contains("is not a level template", Assert.Single(Test.Errors));
        Assert.Empty(Test.Find("Stage").Children);
        Test.Lines.Clear();
    }
}
