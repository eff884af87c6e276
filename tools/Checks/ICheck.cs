namespace Velmora.Tools;

/// <summary>One kind of fault that content can have.</summary>
internal interface ICheck
{
    /// <summary>A line for each fault, saying where and what.</summary>
    IEnumerable<string> Faults(BuiltContent content);
}
