using System.Runtime.InteropServices;
using TriFront.Engine.Input;

namespace TriFront.Desktop.Input;

/// <summary>
/// Mouse button presses and releases as the X server saw them, in order. Raylib keeps only the level a
/// button has at each poll, so a click whose press and release arrive within one poll (a quick click on
/// a slow frame) would vanish; the X input extension's raw events, read on a connection of our own,
/// keep every one. Only on X11 (also under XWayland); elsewhere <see cref="TryOpen"/> gives null.
/// </summary>
internal sealed partial class X11RawButtons : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;
    private const int XIAllMasterDevices = 1;

    /// <summary>Bytes of an XEvent, the largest member of the union.</summary>
    private const int XEventSize = 192;

    private readonly IntPtr display;
    private readonly int opcode;
    private readonly IntPtr eventBuffer = Marshal.AllocHGlobal(XEventSize);

    private X11RawButtons(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>
    /// Opens the watcher for a window of the given X11 id, or null when the window is not an X11 one (0)
    /// or there is no X server with the input extension.
    /// </summary>
    public static X11RawButtons? TryOpen(IntPtr x11Window)
    {
        if (!OperatingSystem.IsLinux() || x11Window == IntPtr.Zero || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            if (!XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) || !SelectRawButtons(display))
            {
                XCloseDisplay(display);
                return null;
            }
            return new X11RawButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Reports every button event that arrived since the last call, in order; presses only while the pointer is over the window.</summary>
    public void Drain(Action<InputControl, bool> report, bool pointerOverWindow)
    {
        while (XPending(display) > 0)
        {
            XNextEvent(display, eventBuffer);
            if (Marshal.ReadInt32(eventBuffer, CookieType) != GenericEvent || Marshal.ReadInt32(eventBuffer, CookieExtension) != opcode) continue;
            if (!XGetEventData(display, eventBuffer)) continue;
            var evtype = Marshal.ReadInt32(eventBuffer, CookieEvtype);
            var data = Marshal.ReadIntPtr(eventBuffer, CookieData);
            var control = ControlOf(Marshal.ReadInt32(data, RawDetail));
            var down = evtype == XIRawButtonPress;
            XFreeEventData(display, eventBuffer);
            if (control != InputControl.None && (evtype == XIRawButtonRelease || (down && pointerOverWindow))) report(control, down);
        }
    }

    public void Dispose()
    {
        XCloseDisplay(display);
        Marshal.FreeHGlobal(eventBuffer);
    }

    /// <summary>X numbers the buttons 1 left, 2 middle, 3 right, 8 back, 9 forward (4 to 7 are the wheel, read by Raylib).</summary>
    private static InputControl ControlOf(int button) => button switch
    {
        1 => InputControl.MouseLeft,
        2 => InputControl.MouseMiddle,
        3 => InputControl.MouseRight,
        8 => InputControl.MouseBack,
        9 => InputControl.MouseForward,
        _ => InputControl.None,
    };

    private static bool SelectRawButtons(IntPtr display)
    {
        var mask = new byte[4];
        mask[XIRawButtonPress >> 3] |= 1 << (XIRawButtonPress & 7);
        mask[XIRawButtonRelease >> 3] |= 1 << (XIRawButtonRelease & 7);
        var handle = GCHandle.Alloc(mask, GCHandleType.Pinned);
        try
        {
            var eventMask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = mask.Length, Mask = handle.AddrOfPinnedObject() };
            var ok = XISelectEvents(display, XDefaultRootWindow(display), ref eventMask, 1) == 0;
            XFlush(display);
            return ok;
        }
        finally { handle.Free(); }
    }

    // Offsets in XGenericEventCookie and XIRawEvent on 64-bit Linux.
    private const int CookieType = 0, CookieExtension = 32, CookieEvtype = 36, CookieData = 48, RawDetail = 56;

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public IntPtr Mask;
    }

    [LibraryImport(X11)] private static partial IntPtr XOpenDisplay(IntPtr name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(IntPtr display);
    [LibraryImport(X11)] private static partial IntPtr XDefaultRootWindow(IntPtr display);
    [LibraryImport(X11)] private static partial int XPending(IntPtr display);
    [LibraryImport(X11)] private static partial int XNextEvent(IntPtr display, IntPtr eventReturn);
    [LibraryImport(X11)] private static partial int XFlush(IntPtr display);
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
    [LibraryImport(X11)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XGetEventData(IntPtr display, IntPtr cookie);
    [LibraryImport(X11)] private static partial void XFreeEventData(IntPtr display, IntPtr cookie);
    [LibraryImport(Xi)] private static partial int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask masks, int count);
}
