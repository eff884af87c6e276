namespace Velmora.Brenhold;

/// <summary>The way into the phone's Java side, as the phone registers it.</summary>
public interface IJavaBridge
{
    IJavaObject CurrentActivity { get; }

    void AttachCurrentThread();

    /// <summary>A class, whose methods are its static ones.</summary>
    IJavaObject FindClass(string name);
}

/// <summary>An object or a class on the Java side.</summary>
public interface IJavaObject
{
    object? Call(string method, params object?[] args);
}
