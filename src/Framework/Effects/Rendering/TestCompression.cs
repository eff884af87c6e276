namespace Velmora;

/// <summary>A marker that content may carry. It has no behaviour.</summary>
public sealed class TestCompression : Component;
