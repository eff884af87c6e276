using System.Runtime.InteropServices;
using System.Text;

namespace Velmora.Desktop;

/// <summary>
/// Watches, over an X connection of our own, for a window of a name to come and go. The window system's message box waits for a
/// click for ever once another program destroys its window; this tells that the window has gone.
/// </summary>
internal sealed unsafe class MessageWindows : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const int CreateNotify = 16;
    private const int DestroyNotify = 17;
    private const long SubstructureNotifyMask = 1 << 19;

    /// <summary>Where the window's id stands in a create and in a destroy event alike.</summary>
    private const int WindowOffset = 40;

    private readonly nint display;
    private readonly byte[] name;

    /// <summary>Windows made since the watch began that may be the one of the name: it may go before its name can be read.</summary>
    private readonly HashSet<nuint> made = [];

    private MessageWindows(nint display, string name)
    {
        this.display = display;
        this.name = Encoding.UTF8.GetBytes(name);
    }

    /// <summary>Begins to watch for the windows that are made from now on; null where there is no X display.</summary>
    public static MessageWindows? Watch(string name)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is null or "")
        {
            return null;
        }

        try
        {
            nint display = XOpenDisplay(null);
            if (display == 0)
            {
                return null;
            }

            // A window can go between being heard of and being read; by default that error ends the process.
            XSetErrorHandler(&IgnoreError);
            XSelectInput(display, XDefaultRootWindow(display), SubstructureNotifyMask);
            XSync(display, 0);
            return new MessageWindows(display, name);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Whether a window of the name, made since the watch began, has been destroyed.</summary>
    public bool Gone()
    {
        var happened = stackalloc byte[192];
        while (XPending(display) > 0)
        {
            XNextEvent(display, happened);
            nuint window = *(nuint*)(happened + WindowOffset);
            switch (*(int*)happened)
            {
                case CreateNotify:
                    made.Add(window);
                    break;
                case DestroyNotify when made.Contains(window):
                    return true;
            }
        }

        made.RemoveWhere(window => NameOf(window) is { } named && !named.AsSpan().SequenceEqual(name));
        return false;
    }

    public void Dispose() => XCloseDisplay(display);

    /// <summary>Null while the window has no name yet, or has gone.</summary>
    private byte[]? NameOf(nuint window)
    {
        if (XGetWMName(display, window, out var text) == 0 || text.value == null)
        {
            return null;
        }

        try
        {
            return new ReadOnlySpan<byte>(text.value, text.format == 8 ? (int)text.nitems : 0).ToArray();
        }
        finally
        {
            XFree(text.value);
        }
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    [StructLayout(LayoutKind.Sequential)]
    private struct TextProperty
    {
        public byte* value;
        public nuint encoding;
        public int format;
        public nuint nitems;
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay(byte* name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport(X11)]
    private static extern int XSelectInput(nint display, nuint window, long mask);

    [DllImport(X11)]
    private static extern int XSync(nint display, int discard);

    [DllImport(X11)]
    private static extern int XPending(nint display);

    [DllImport(X11)]
    private static extern int XNextEvent(nint display, byte* happened);

    [DllImport(X11)]
    private static extern int XGetWMName(nint display, nuint window, out TextProperty text);

    [DllImport(X11)]
    private static extern int XFree(void* data);

    [DllImport(X11)]
    private static extern nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);
}
