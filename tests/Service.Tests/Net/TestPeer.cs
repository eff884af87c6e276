using System.Net;
using LiteNetLib;

namespace Velmora.Brenhold.Tests;

/// <summary>A server on the loopback interface that the network core is connected to.</summary>
internal sealed class TestPeer : IDisposable
{
    private readonly MessageCodec codec = new();
    private readonly Queue<MessageBuffer> frames = new();
    private readonly NetManager transport;
    private readonly TestApp app;

    /// <param name="connect">False leaves the connecting to the code under test.</param>
    public TestPeer(TestApp app, bool connect = true)
    {
        this.app = app;
        var events = new EventBasedNetListener();
        events.ConnectionRequestEvent += request => request.AcceptIfKey("Brenhold");
        events.NetworkReceiveEvent += (_, reader, _, _) => frames.Enqueue(new MessageBuffer(reader.GetRemainingBytes()));

        // Both ends measure silence in real time, and a busy machine must not pass for a lost connection.
        NetworkCore.Instance.Timeout = TestApp.Patience;
        transport = new NetManager(events) { IPv6Enabled = false, DisconnectTimeout = (int)TestApp.Patience.TotalMilliseconds };
        Assert.True(transport.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0));

        if (connect)
        {
            NetworkCore.Instance.Init("127.0.0.1", Port);
            Connect();
        }
    }

    public int Port => transport.LocalPort;

    public void Connect()
    {
        NetworkCore.Instance.Start();
        NetworkCore.Instance.Connect();
        RunUntil(() => NetworkCore.Instance.Status == ConnectionStatus.Connected);
    }

    /// <summary>The next request, decoded and read up to its arguments.</summary>
    public MessageBuffer Receive(Enum expectedId)
    {
        RunUntil(() => frames.Count > 0);
        var message = frames.Dequeue();
        codec.DecodeMessage(message);
        Assert.Equal(Convert.ToUInt16(expectedId), message.ReadUInt16());
        return message;
    }

    public void Answer(Enum id, Action<MessageBuffer>? writeArguments = null)
    {
        var message = new MessageBuffer();
        message.Write(Convert.ToUInt16(id));
        writeArguments?.Invoke(message);
        codec.EncodeMessage(message);
        SendRaw(message.ToArray());
    }

    public void SendRaw(byte[] bytes) => transport.SendToAll(bytes, DeliveryMethod.ReliableOrdered);

    public void RunUntil(Func<bool> condition) => app.StepUntil(() =>
    {
        transport.PollEvents();
        return condition();
    });

    public void HangUp() => transport.DisconnectAll();

    public void Dispose() => transport.Stop();
}
