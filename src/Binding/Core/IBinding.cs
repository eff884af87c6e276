namespace Velmora.DataBinding;

/// <summary>Anything that a data context can connect to its source.</summary>
public interface IBinding
{
    bool IsBound { get; }

    void Bind(object source);

    void Unbind();
}
