/*
 * Checks how the event bus delivers, using a bus built from a scene object in a test app.
 * Listeners A and B append their letter to a shared string and Trigger adds a bar once a delivery
 * returns, so one comparison shows who heard which trigger and in what order. xUnit builds a new
 * instance for each test, so bus and string start fresh.
 */
using Velmora.GameEvent;

namespace Velmora.Framework.Tests;

public sealed class EventManagerTests : IDisposable
{
    private readonly TestApp app = new();
    private readonly EventManager bus;
    private string heard = "";

    public EventManagerTests() => bus = app.Build("{ name: Bus, EventManager: }").Get<EventManager>()!;

    public void Dispose() => app.Dispose();

    [Fact]
    public void ListenersOfTheExactClassAreCalledOnceEachInOrder()
    {
        bus.AddListener<OnAdTimeOut>(A);
        bus.AddListenerOnce<OnAdTimeOut>(B);
        bus.AddListener<OnAdTimeOut>(A);
        bus.AddListener<IGameEvent>(_ => heard += "?");
        bus.TriggerEvent(new GameStartEvent());
        Trigger();
        Trigger();
        bus.RemoveListener<OnAdTimeOut>(A);
        Trigger();

        // The second A was ignored as a duplicate, B left after its first call, and the IGameEvent
        // listener stayed silent because its type is not the event's exact class.
        Assert.Equal("AB|A||", heard);
        Assert.False(bus.HasListener<OnAdTimeOut>(B));
        Assert.Empty(app.Lines);
    }

    [Fact]
    public void ChangesDuringATriggerApplyFromTheNext()
    {
        bus.AddListenerOnce<OnAdTimeOut>(_ =>
        {
            bus.RemoveListener<OnAdTimeOut>(A);
            bus.AddListener<OnAdTimeOut>(B);
        });
        bus.AddListener<OnAdTimeOut>(A);
        Trigger();
        Trigger();
        // A still hears the first trigger although it was removed before its turn; B waits for the
        // second.
        Assert.Equal("A|B|", heard);
    }

    [Fact]
    public void AFailingListenerEndsTheTrigger()
    {
        bus.AddListenerOnce<OnAdTimeOut>(A);
        bus.AddListener<OnAdTimeOut>(_ => throw new InvalidOperationException());
        bus.AddListener<OnAdTimeOut>(B);
        Assert.Throws<InvalidOperationException>(Trigger);
        // The exception also skips the bar in Trigger, and A stays registered although it was
        // added for one call.
        Assert.Equal("A", heard);
        Assert.True(bus.HasListener<OnAdTimeOut>(A));
    }

    [Fact]
    public void QueuedEventsArriveWithTheNextFrame()
    {
        Assert.False(bus.QueueEvent(new OnAdTimeOut()));
        bus.AddListener<OnAdTimeOut>(A);
        bus.AddListener<GameStartEvent>(_ => bus.QueueEvent(new OnAdTimeOut()));
        bus.AddListener<GameSoundMute>(_ => throw new InvalidOperationException());
        bus.QueueEvent(new GameSoundMute());
        bus.QueueEvent(new GameStartEvent());
        bus.QueueEvent(new OnAdTimeOut());
        Assert.Equal("", heard);

        app.Step();
        // The failing mute listener costs one logged error but not the events behind it; the event
        // queued by the GameStartEvent listener waits a further frame.
        Assert.Equal("A", heard);
        app.Step(2);
        Assert.Equal("AA", heard);
        Assert.Single(app.Errors);
    }

    private void A(OnAdTimeOut e) => heard += "A";

    private void B(OnAdTimeOut e) => heard += "B";

    private void Trigger()
    {
        EventManager.Instance!.TriggerEvent(new OnAdTimeOut());
        heard += "|";
    }
}
