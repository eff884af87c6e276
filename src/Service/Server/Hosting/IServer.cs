namespace Velmora.Brenhold;

/// <summary>One way of hosting the game service.</summary>
public interface IServer
{
    void Init();

    /// <summary>Once a frame.</summary>
    void Update();

    void Shutdown();
}
