/*
 * Tests the message layer from both ends: requests sent through the proxies and decoded by a
 * TestPeer, and answers sent by that peer which must raise events on the client hubs. Enum ids tie
 * the pieces together, since each id is the checksum of its name and also names a proxy method or,
 * with "Event" added, a hub event. Reflection over those enums lets a new message be covered
 * without a new test. The remaining tests cover the network core before Init, a lost connection,
 * unreadable messages and object keys.
 */
namespace Velmora.Brenhold.Tests;

public class NetworkTests
{
    private const string RemoteHost = "{ name: Host, ServerManager: { serverMode: RemoteServer } }";

    [Theory]
    [InlineData(typeof(ServerServiceMsgType))]
    [InlineData(typeof(ClientServiceMsgType))]
    [InlineData(typeof(ServerNetworkServiceMsgType))]
    [InlineData(typeof(ClientNetworkServiceMsgType))]
    public void EveryIdIsTheChecksumOfItsName(Type ids)
    {
        // The published check value of this CRC-16 variant, tested first so that a mistake in the
        // helper is not taken for wrong ids.
        Assert.Equal(0xBB3D, Crc("123456789"));
        // The cast unboxes the parsed value, which works only while the enums have int as their
        // underlying type.
        Assert.All(Enum.GetNames(ids), name => Assert.Equal(Crc(name), (int)Enum.Parse(ids, name)));

        // Each letter is mixed into the low byte, then eight times the value is shifted right and,
        // if the bit that fell out was 1, combined with 0xA001. A value of 1 thus becomes 0xA001
        // in one step, and 2 becomes 1.
        static int Crc(string text) => text.Aggregate(0, (crc, letter) =>
            Enumerable.Range(0, 8).Aggregate(crc ^ letter, (bits, _) => (bits >> 1) ^ ((bits & 1) * 0xA001)));
    }

    [Theory]
    [InlineData(typeof(ServerServiceProxy), typeof(ServerServiceMsgType))]
    [InlineData(typeof(ServerNetworkServiceProxy), typeof(ServerNetworkServiceMsgType))]
    public void ThePeerDecodesEveryRequest(Type proxyType, Type ids)
    {
        using var app = new TestApp();
        using var peer = new TestPeer(app);
        // The peer comes first, because its constructor initialises and connects the client that
        // the proxy is given here.
        object proxy = Activator.CreateInstance(proxyType, NetworkCore.Instance.InitializedClient)!;

        foreach (Enum id in Enum.GetValues(ids))
        {
            var request = proxyType.GetMethod(id.ToString())!;
            object[] sent = [.. request.GetParameters().Select(p => Sample(p.ParameterType, p.Position + 1))];
            request.Invoke(proxy, sent);

            var message = peer.Receive(id);
            // This sequence is lazy: nothing is read from the message until ToJson walks through
            // it below. The check of the remaining bits therefore has to come after the
            // comparison.
            var read = sent.Select(value =>
                IsRecord(value) ? message.ReadObject(value.GetType()) : message.ReadBoxedObject(value.GetType()));
            // Compared as JSON, since two records with the same content need not be equal as
            // objects.
            Assert.Equal(JsonExtension.ToJson(sent), JsonExtension.ToJson(read));
            // Up to seven bits may remain as filling to a whole byte. Eight or more would mean
            // that the proxy wrote something the reader does not expect.
            Assert.InRange(message.LengthBits - message.Position, 0, 7);
        }
    }

    [Fact]
    public void AbsentArgumentsKeepTheirOwnEncodingsAndRequestsWithoutAConnectionAreLost()
    {
        using var app = new TestApp();
        app.Build(RemoteHost);
        using var peer = new TestPeer(app);

        NetworkCore.Instance.Disconnect();
        NetworkCore.Instance.Shutdown();
        // Sent while there is no connection. Receive takes the oldest frame and checks its id, so
        // if this request were kept and sent later, the test would fail on Logout.
        ClientService.Instance.ServerService.Logout();
        peer.Connect();
        ClientService.Instance.ServerService.OpenGachaBox(null, null);

        // The first 16 bits are the id, which leaves 24 for the two absent arguments, 40 in all.
        Assert.Equal(16 + 16 + 8, peer.Receive(ServerServiceMsgType.OpenGachaBox).LengthBits);
    }

    [Fact]
    public void BeforeInitThereIsNoClientAndOnlyStartingOneIsRefused()
    {
        using var app = new TestApp();
        var core = NetworkCore.Instance;

        Assert.Null(core.Client);
        Assert.Equal(ConnectionStatus.Disconnected, core.Status);
        // These three calls must do nothing before Init; an exception from any of them would fail
        // the test.
        core.GetMessage();
        core.Disconnect();
        core.Shutdown();
        Assert.Contains("not been initialised", Assert.Throws<InvalidOperationException>(core.Start).Message);

        core.Init();
        Assert.Same(core.Client, core.InitializedClient);
    }

    [Fact]
    public void TheHostsSettingReplacesTheCipherKey()
    {
        using var app = new TestApp();
        app.Build("ServerManager: { publicKey: Other }");
        Assert.Equal("Other", MessageCodec.PublicKey);
    }

    [Fact]
    public void EveryGameAnswerRaisesItsEvent()
    {
        using var app = new TestApp();
        app.Build(RemoteHost);
        AssertAnswersArrive<ClientServiceMsgType>(app, ClientService.Instance);
    }

    [Fact]
    public void EveryAccountAnswerRaisesItsEventBesideTheLocalServer()
    {
        using var game = new OfflineGame();
        AssertAnswersArrive<ClientNetworkServiceMsgType>(game.App, ClientNetworkService.Instance);
        Assert.Equal("", game.Outcome());
    }

    [Fact]
    public void GarbageIsLoggedAndDropped()
    {
        using var app = new TestApp();
        app.Build(RemoteHost);
        var answers = new AnswerLog(ClientService.Instance);
        using var peer = new TestPeer(app);

        peer.SendRaw([1, 2, 3, 2]);
        peer.SendRaw([200, 0, 255, 255, 1]);
        peer.SendRaw([0]);
        peer.Answer(ClientServiceMsgType.ReplyEndStoryLevel);
        peer.Answer(ClientServiceMsgType.ReplyDelBattleGachaBox);
        // Announces 50 and then ends, so the reader runs out of data.
        peer.Answer(ClientServiceMsgType.ReplyDelBattleGachaBox, message => message.WriteVariableUInt32(50));
        peer.Answer(ClientServiceMsgType.ReplyFetchLuckyPlate, message => message.WriteBson([9, 9, 9]));
        peer.Answer((ClientServiceMsgType)1);
        peer.Answer(ClientServiceMsgType.ReplyWinBattle);
        // Delivery is ordered, so once the one good answer has arrived, all the bad messages
        // before it have been dealt with.
        peer.RunUntil(() => answers.Count > 0);

        Assert.Equal("ReplyWinBattle", answers.Take());
        Assert.Equal(7, app.Errors.Count(error => error.Contains("Dropped a data message")));
    }

    [Fact]
    public void ObjectsAreFiledUnderTheirOwnKeys()
    {
        int key = NetworkObjectUtility.GenerateKey([1], [2]);
        var things = new Dictionary<int, Thing> { [0] = NetworkObjectUtility.CreateObject<Thing>(key) };

        // The object was filed under 0 but created with the generated key. Rebuilding has to move
        // it to that key and leave nothing under 0.
        NetworkObjectUtility.RebuildDictionary(things);

        Assert.InRange(key, 3, int.MaxValue);
        Assert.Equal([key], things.Keys);
    }

    /// <summary>
    /// Sends one answer for each id and compares the log of raised events with the expected text,
    /// in order. The argument types come from the delegate of the hub's event, leaving out a
    /// MessageBuffer, which is not sent as a value.
    /// </summary>
    private static void AssertAnswersArrive<TId>(TestApp app, object hub) where TId : struct, Enum
    {
        var answers = new AnswerLog(hub);
        using var peer = new TestPeer(app);
        List<string> expected = [];
        foreach (var id in Enum.GetValues<TId>())
        {
            var types = hub.GetType().GetEvent($"{id}Event")!.EventHandlerType!.GenericTypeArguments;
            var sent = types.Where(type => type != typeof(MessageBuffer)).Select((type, index) => Sample(type, index + 1)).ToList();
            // Has to choose the same way as the request test does when reading: records are
            // written as objects, strings and value types as boxed values.
            peer.Answer(id, message => sent.ForEach(value =>
                (IsRecord(value) ? message.WriteObject : (Action<object>)message.WriteBoxedObject)(value)));
            // An event with a number and a record is expected as its name followed by (1, *).
            // Records appear only as a star, so their content is not compared here.
            expected.Add(sent is [] ? $"{id}" : $"{id}({string.Join(", ", sent.Select(value => IsRecord(value) ? "*" : value))})");
        }

        peer.RunUntil(() => answers.Count == expected.Count);
        Assert.Equal(string.Join(" ", expected), answers.Take());
    }

    /// <summary>
    /// Strings are reference types but travel as plain values, so they are named beside the value
    /// types.
    /// </summary>
    private static bool IsRecord(object value) => value is not (string or ValueType);

    /// <summary>A value that differs from its neighbours, so that swapped arguments show.</summary>
    private static object Sample(Type type, int position) => type switch
    {
        { IsEnum: true } => Enum.ToObject(type, position),
        _ when type == typeof(bool) => position % 2 == 0,
        _ when type == typeof(DateTime) => new DateTime(2027, 5, position),
        _ when type.IsPrimitive || type == typeof(string) => Convert.ChangeType(position, type),
        _ => Activator.CreateInstance(type)!,
    };

    private sealed class Thing : INetworkObject
    {
        public int InstanceID { get; set; }
    }
}
