namespace Velmora.Brenhold;

/// <summary>A right or wrong mark. Its clip calls <see cref="Die"/> when it has been shown.</summary>
public sealed class ErrorItem : Component
{
    public void Die() => Owner.Destroy();
}
