namespace Velmora.Brenhold;

public enum AudioUsage
{
    InGameAudio = 1,
    MainMenuAudio = 2,
    Common = 3,
}

/// <summary>Tells editing tools that a text field holds the name of a clip.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AudioNameAttribute(AudioUsage usage = default) : Attribute
{
    public readonly AudioUsage usage = usage;
}
