namespace Velmora;

/// <summary>Something that knows which of its fields have changed.</summary>
public interface IMarkable
{
    /// <summary>One bit for each field.</summary>
    int DirtyFlags { get; set; }
}
