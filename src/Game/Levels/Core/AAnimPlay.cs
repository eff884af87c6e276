namespace Velmora.Brenhold;

/// <summary>A finishing animation made in code.</summary>
public interface IAnimPlay
{
    void play(Action? callback);
}

/// <summary>A finishing animation that a template can refer to.</summary>
public abstract class AAnimPlay : Component, IAnimPlay
{
    public abstract void play(Action? callback);
}
