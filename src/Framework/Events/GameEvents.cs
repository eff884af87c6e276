namespace Velmora.GameEvent;

/// <summary>Marks a class as an event of the bus.</summary>
public interface IGameEvent;

/// <summary>A rewarded video has taken too long to load.</summary>
public sealed class OnAdTimeOut : IGameEvent;

/// <summary>The sound effects were switched on or off.</summary>
public sealed class GameSoundMute : IGameEvent
{
    public bool mute;
}

/// <summary>A finger on the screen has moved.</summary>
public sealed class TouchFingerChangeEvent : IGameEvent
{
    public Vector2 pos;
}

/// <summary>The game has started.</summary>
public sealed class GameStartEvent : IGameEvent;
