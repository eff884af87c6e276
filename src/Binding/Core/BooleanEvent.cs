namespace Velmora.DataBinding;

/// <summary>A scene event with one bool argument, such as the start signal of a flight of coins.</summary>
public sealed class BooleanEvent : SceneEvent<bool>;
