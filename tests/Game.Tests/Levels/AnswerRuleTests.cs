using Velmora.Brenhold;
using Velmora.DataBinding;

namespace Velmora.Tests.Levels;

public sealed class AnswerRuleTests : RuleFixture
{
    private const string Keys = """
        children:
          - { name: "0" }
          - { name: "1" }
          - { name: "2", children: [{ name: Slot }, { name: Slot }, { name: Slot }] }
          - { name: "6", children: [{ name: Slot }] }
          - { name: "9", children: [{ name: Slot }] }
          - { name: x, children: [{ name: Slot }] }
        """;

    private const string NoNumber = "\"x\" is not a number";

    [Fact]
    public void ACounterShowsItsValueStaysInRangeAndClearsToItsStart()
    {
        ICounterLevel level = Load<Level13>("""
            Level13: { defaultSore: 98 }
            children: [{ name: Shown, Text: , TextBinder: { path: Sore } }]
            """);

        Assert.Equal(("99", "0", "98"), (After(2, level.addCommand), After(100, level.reduceCommand), After(1, level.clearCommand)));

        string After(int presses, ICommand key)
        {
            for (int i = 0; i < presses; i++)
            {
                key.Execute();
            }

            return Test.Find<Text>("Shown").Value;
        }
    }

    [Theory]
    [InlineData("Level12")]
    [InlineData("Level80")]
    public void OnlyTheTargetCountIsRight_AndAWrongOneStays(string rule)
    {
        var level = Load<ALevelHandle>($"{rule}: {{ targetSore: 2, soreNode: . }}");
        var counter = (ICounterLevel)level;
        var commit = level is Level80 sensing ? sensing.commitCommand : ((AnswerLevel)level).commitCommand;

        counter.addCommand.Execute();
        commit.Execute();
        Assert.Equal(("wrong", 1), (Story(), counter.Sore));

        counter.addCommand.Execute();
        commit.Execute();
        Assert.Equal("right finish", Story());
    }

    [Fact]
    public void AKeypadTakesSixDigitsAndNothingElse_AndSaysWhenItIsFull()
    {
        var level = Load<Level19>($"Level19:\n{Keys}");
        int full = 0;
        level.Full.SetEvent += () => full++;

        Run(level.calRectTransformCommand, "0", "9", "x", "9", "9", "9", "9", "1");
        Assert.Equal(0, full);
        Run(level.calRectTransformCommand, "2", "6");

        Assert.Equal((999_991, 2), (level.Sore, full));
        AssertComplaints(NoNumber);
    }

    [Theory]
    [InlineData("9 1 commit", 91, true, "wrong")]
    [InlineData("9 1 commit 0", 910, false, "wrong")]
    [InlineData("9 1 commit clear", 0, false, "wrong")]
    [InlineData("commit 0", 0, true, "wrong")]
    [InlineData("commit clear", 0, false, "wrong")]
    [InlineData("9 6 1 clear", 0, false, "")]
    [InlineData("9 1 commit clear 9 6 commit", 96, false, "wrong right finish")]
    public void AWrongCodeStaysAsTriedUntilTheEntryChanges_AndClearGivesNothing(string moves, int entry, bool rejected, string story)
    {
        var level = Load<Level19>($"Level19: {{ targetSore: 96, soreNode: . }}\n{Keys}");
        foreach (string move in moves.Split(' '))
        {
            (move switch
            {
                "commit" => level.commitCommand.Execute,
                "clear" => level.clearCommand.Execute,
                _ => (Action)(() => Run(level.calRectTransformCommand, move)),
            })();
        }

        Assert.Equal((entry, entry == 0 ? "" : $"{entry}", rejected, story), (level.Sore, level.Shown, level.Rejected, Story()));
    }

    [Theory]
    [InlineData("0 9 0 6 1", "right finish quiet", "0906")]
    [InlineData("0 9 0 1", "wrong", "")]
    [InlineData("9 0 6", "wrong", "")]
    public void TheTimeIsFourDigits(string keys, string story, string shown)
    {
        var level = Load<Level28>($"Level28: {{ soreNode: ., audioName: rain }}\n{Keys}");
        Test.Clock.Now = new DateTime(2027, 3, 15, 9, 6, 59);

        Run(level.calRectTransformCommand, keys.Split(' '));
        level.commitCommand.Execute();

        Assert.Equal((story, shown), (Story(), level.HourShi + level.HourGe + level.MinuteShi + level.MinuteGe));
    }

    [Fact]
    public void AForeignCharacterCountsAsAFour_AndAnEmptiedCellIsWrong()
    {
        var level = Load<Level03>("""
            Level03: { validateChar: ["1"], shuDuList: [{ inputField: Field, sore: "4" }] }
            children: [{ use: Level/Field }]
            """);
        var cell = Test.Find<InputField>("Field");
        cell.OnText("z");
        cell.OnKey(Key.Backspace);
        Run(level.summitCommand, "Field");

        cell.OnText("z");
        Run(level.summitCommand, "Field");

        Assert.Equal(("wrong right finish", "4"), (Story(), cell.Text));
    }

    [Fact]
    public void EachKeySpellsOnce_AndAWrongAnswerStartsAfresh()
    {
        var level = Load<Level55>($"Level55: {{ targetSore: \"62\", soreNode: . }}\n{Keys}");

        Run(level.calRectTransformCommand, "2", "6", "2");
        Assert.Equal("26", level.Sore);
        level.commitCommand.Execute();
        Assert.Equal(("wrong", ""), (Story(), level.Sore));

        Run(level.calRectTransformCommand, "6", "6", "2");
        level.commitCommand.Execute();
        Assert.Equal("right finish", Story());
    }

    [Fact]
    public void EveryTapOnAHiddenThingCounts_AndAsManyTapsAsThingsEndTheSearch()
    {
        Load<Level102>("""
            Level102: { resutNode: . }
            children: [{ name: A, DataContext: }, { name: B, DataContext: }, { name: C, DataContext: }]
            """);
        var found = Test.Find<IDataContext>("A").Source as MarkItem2Model;

        found!.clickCommand.Execute();
        found.clickCommand.Execute();
        Assert.Equal((true, false, ""), (found.IsClick, Thing("B").IsClick, Story()));

        Thing("C").clickCommand.Execute();
        Assert.Equal("right finish", Story());

        MarkItem2Model Thing(string name) => (MarkItem2Model)Test.Find<IDataContext>(name).Source!;
    }

    [Fact]
    public void AStarWithoutANumberIsIgnored_AndManyStarsOpenTheStore()
    {
        int pages = 0;
        Device.Current.StorePageOpened += _ => pages++;
        var level = Load<Level07>($"Level07:\n{Keys}");

        Run(level.starCommand, "6", "2", "x");

        Assert.Equal((2, 1), (level.StarNum, pages));
        AssertComplaints(NoNumber);
    }

    [Fact]
    public void OnlyAListedCellWithANumberAndAFreeSlotTakesAMark()
    {
        var level = Load<Level10>($$"""
            Level10: { markNodes: ["2", "6", x], markTemplate: Prefabs/Level/Badge, resutNode: . }
            {{Keys}}
            """);

        Run(level.markCommand, "x", "9", "6", "6", "2", "2", "2");
        level.commitCommand.Execute();

        Assert.Equal("right finish", Story());
        AssertComplaints(NoNumber, "\"9\" has no place for a mark", "\"6\" has no place for a mark");
    }

    [Fact]
    public void TheScoreOfTheMarksRunsAlongAndStartsOverWithAWrongCommit()
    {
        var level = Load<Level10>($$"""
            Level10: { markNodes: ["2", "6"], markTemplate: Prefabs/Level/Badge, resutNode: . }
            {{Keys}}
              - { name: Shown, Text: , TextBinder: { path: Score } }
            """);

        Run(level.markCommand, "6", "2");
        string running = Test.Find<Text>("Shown").Value;
        level.commitCommand.Execute();

        Assert.Equal(("8", "0", "wrong"), (running, Test.Find<Text>("Shown").Value, Story()));
    }

    [Theory]
    [InlineData("""Level05: { markNodes: ["1", "2"], """)]
    [InlineData("""Level76: { markNodes: ["1", "2"], """)]
    [InlineData("""Level57: { sortItemList: [{ target: "1", mark: "1" }, { target: "2", mark: "2" }], """)]
    public void ACompleteWrongOrderIsAnsweredAtOnceAndStartsOver(string rule)
    {
        var level = Load<OrderLevel>($$"""
            {{rule}} sortTargets: ["1", "2"], markTemplate: Prefabs/Level/Badge, audioName: rain }
            {{Keys}}
            """);
        Run(level.markCommand, "2", "2", "x");
        Assert.Equal("", Story());
        AssertComplaints("\"x\" has no place for a mark");

        Run(level.markCommand, "1");
        Assert.Equal("wrong quiet", StoryAfter(0.1));
        Assert.Empty(level.Owner.GetAllInChildren<Text>());

        Run(level.markCommand, "1", "2");
        Assert.Equal("finish right", StoryAfter(0.1));
        Assert.Equal(["1", "2"], level.Owner.GetAllInChildren<Text>().Select(badge => badge.Value));
    }
}
