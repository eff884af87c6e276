namespace Velmora.Tools;

/// <summary>One thing that the tool can do.</summary>
internal interface IVerb
{
    /// <summary>The verb's name and its arguments, as <see cref="CommandLine"/> reads them.</summary>
    string Usage { get; }

    /// <summary>Returns whether all went well.</summary>
    bool Run(CommandLine arguments, TextWriter output);
}
