namespace Velmora.Brenhold;

/// <summary>Marks a parameter that takes the name of a message box, so that a name written in code can be checked.</summary>
[AttributeUsage(AttributeTargets.Parameter)]
public sealed class MessageBoxNameAttribute : Attribute;
