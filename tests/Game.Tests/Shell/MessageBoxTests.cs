/*
 * Checks the message boxes: the stack of open ones, the queue of pending ones, the back key and
 * the toast. ScreenFixture supplies the managers and Shown, the names of the visible panels, where
 * "Home Bar" means that no box is up. Boxes opened with Question write their results to the shared
 * answers list, so a callback that is missing or comes twice shows as a wrong list.
 */
using Velmora.DataBinding;

namespace Velmora.Brenhold.Tests;

public sealed class MessageBoxTests : ScreenFixture
{
    private readonly List<MessageBoxResult> answers = [];

    /// <summary>
    /// Creates new arguments on each access, so a test can add to the callback without changing
    /// another box's.
    /// </summary>
    private MessageBoxArgs Question => new() { titleText = "Sure?", resultCallback = answers.Add };

    [Fact]
    public void AnAnswerClosesTheBoxAndIsHeardOnce()
    {
        Boxes.Open("Ask", Question);
        Assert.Equal("Ask", Boxes.CurrentOpenMSG);
        Ask.YesCommand.Execute();
        // The second Yes meets a closed box and must not be heard, nor may the later Close, which
        // asks for a callback, add a Cancel.
        Ask.YesCommand.Execute();
        Assert.Equal(("", "Home Bar"), (Boxes.CurrentOpenMSG, Shown));
        Boxes.Close("Ask", true);
        Assert.Equal([MessageBoxResult.Yes], answers);

        // Without arguments: the old texts, and no callback to close it.
        Boxes.Open("Ask");
        Ask.ClickNo();
        Assert.Equal(("Sure?", "Home Bar Ask"), (Ask.TitleText, Shown));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ClosingCancelsOnRequestEvenIfTheCallbackClosesToo(bool isCallback, int cancels)
    {
        var args = Question;
        // The callback closes the box from within its own closing. That must not call it again, so
        // one Cancel is heard, or none if the close asks for no callback.
        args.resultCallback += _ => Boxes.Close("Ask", true);
        Boxes.Open("Ask", args);
        Boxes.Close("Ask", isCallback);
        Assert.Equal(Enumerable.Repeat(MessageBoxResult.Cancel, cancels), answers);
    }

    [Fact]
    public void YesFollowsTheConfirmTest()
    {
        bool allowed = false;
        Boxes.Open("Ask", new MessageBoxArgs { VerifyConfirm = () => allowed });
        Assert.False(Ask.YesCommand.CanExecute());
        // Only the captured variable changes and nobody is notified, so the test has to be run
        // again on each CanExecute.
        allowed = true;
        Assert.True(Ask.YesCommand.CanExecute());
    }

    [Fact]
    public void TheBackKeyGoesToTheTopBoxAndNeverToOneThatIsGone()
    {
        Screens.PushState("Shop");
        Boxes.Open("Ask", Question);
        Boxes.Open("Wait");
        Boxes.Open("Wait");
        App.Step();
        // Wait is on top and does not react to the key, yet it keeps the key from Ask and from the
        // screen below.
        Screens.OnExecutePhysicExit();
        Assert.Equal("Bar Shop Ask Wait", Shown);

        Boxes.Close("Wait", false);
        Assert.Equal("", Boxes.CurrentOpenMSG);
        // CurrentOpenMSG is empty by now although Ask is still up. The key must find Ask all the
        // same, and answers it with No.
        Screens.OnExecutePhysicExit();
        Assert.Equal([MessageBoxResult.No], answers);

        Boxes.Open("Wait");
        Screens.PushState("Shop");
        Assert.True(Screens.OnExecutePhysicExit());
        // One key press leads to Home, so pushing Shop while it was on top added no second entry,
        // and the Wait box did not swallow the key.
        Assert.Equal("Home", Screens.GetPeekStateName());
    }

    [Fact]
    public void AClosePopsTheNewestEntryOfABoxOpenedTwice()
    {
        Boxes.Open("Ask");
        Boxes.Open("Wait");
        Boxes.Open("Ask");
        Boxes.Close("Ask", false);
        // An opening adds an entry and a close takes away one, so Ask is still listed once.
        Assert.Equal(["Ask", "Wait"], Boxes.MsgboxNameStack.ToList());
    }

    [Fact]
    public void QueuedBoxesOpenOneAtATimeByPriority()
    {
        Boxes.pasue = true;
        Boxes.PendingOpen("Wait", null, 5);
        Boxes.PendingOpen("ToastViewModelPanel", null, 5);
        // The smaller number goes first, so Ask overtakes the two boxes queued before it. Wait and
        // the toast panel share a priority and keep their order.
        Boxes.PendingOpen("Ask", null, 0);
        App.Step();
        Assert.Equal("Home Bar", Shown);

        Boxes.pasue = false;
        App.Step(3);
        Assert.Equal("Home Bar Ask", Shown);
        Boxes.CloseCurrentMessagebox(true);
        App.Step();
        Assert.Equal("Home Bar Wait", Shown);

        // A plain close does not release the queue.
        Boxes.Close("Wait", true);
        App.Step();
        Assert.Equal("Home Bar", Shown);
    }

    [Fact]
    public void UnknownAndWithdrawnBoxesLeaveTheQueue()
    {
        Boxes.PendingOpen("X", null);
        Boxes.PendingOpen("Wait", null);
        Boxes.PendingOpen("Ask", null);
        Boxes.ClosePending("Wait", true);
        // The unknown name must not hold up the queue, and Wait was withdrawn before its turn, so
        // two steps are enough to reach Ask.
        App.Step(2);
        Assert.Equal("Home Bar Ask", Shown);
    }

    [Fact]
    public void ASecondPopUpToastReplacesTheFirstAndStartsTheTimeAnew()
    {
        int openings = 0;
        Boxes.RegisterStateEvent(ToastViewModel.BindingName, () => openings++, null);
        ToastViewModel.Instance!.ShowText("one", false);
        App.Wait(1);
        ToastViewModel.Instance.ShowText("two", false);
        // 2.9 s have passed since the first text but 1.9 s since the second, so the toast is still
        // up. At 2.2 s after the second it has gone, and the box was opened only once.
        App.Wait(1.9);
        Assert.Equal(("two", ToastViewModel.BindingName), (ToastViewModel.Instance.Description, Boxes.CurrentOpenMSG));
        App.Wait(0.3);
        Assert.Equal(("Home Bar", 1), (Shown, openings));
    }
}
