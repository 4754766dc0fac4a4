using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// The primary button's presses and releases in the order they happened, read from the X server's
/// input extension (raw events on the root window, on a connection of our own). raylib keeps one
/// button state a frame, so a press and its release between two polls leave no trace there: a
/// quick click or a touchpad tap. Without X (another platform, no libXi) <see cref="Open"/> answers
/// null and the host reads raylib's state.
/// </summary>
internal sealed unsafe class XButtonEvents : IDisposable
{
    private const int GenericEvent = 35, RawButtonPress = 15, RawButtonRelease = 16, AllMasterDevices = 1, PrimaryButton = 1;
    private const int XEventSize = 192;

    private IntPtr display;
    private readonly int opcode;
    private readonly byte[] eventBuffer = new byte[XEventSize];

    private XButtonEvents(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    public static XButtonEvents? Open()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is null or "") return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0
                || major < 2 || (major == 2 && minor < 1))
            {
                XCloseDisplay(display);
                return null;
            }
            // Raw events of master devices come from 2.1 on; one press each, whatever device made it.
            byte* bits = stackalloc byte[4];
            new Span<byte>(bits, 4).Clear();
            bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
            bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
            var mask = new XIEventMask { deviceid = AllMasterDevices, mask_len = 4, mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            XFlush(display);
            return new XButtonEvents(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Adds the primary button's changes since the last call, oldest first (true: pressed).</summary>
    public void Drain(List<bool> into)
    {
        if (display == IntPtr.Zero) return;
        fixed (byte* ev = eventBuffer)
        {
            while (XPending(display) > 0)
            {
                XNextEvent(display, ev);
                // XGenericEventCookie: type at 0, extension at 32, evtype at 36, data at 48.
                if (*(int*)ev != GenericEvent || *(int*)(ev + 32) != opcode || XGetEventData(display, ev) == 0) continue;
                int type = *(int*)(ev + 36);
                byte* raw = *(byte**)(ev + 48);
                // XIRawEvent: detail (the button) at 56.
                if (raw != null && *(int*)(raw + 56) == PrimaryButton && type is RawButtonPress or RawButtonRelease)
                    into.Add(type == RawButtonPress);
                XFreeEventData(display, ev);
            }
        }
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask { public int deviceid; public int mask_len; public byte* mask; }

    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport("libX11.so.6")] private static extern int XPending(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XNextEvent(IntPtr display, byte* ev);
    [DllImport("libX11.so.6")] private static extern int XGetEventData(IntPtr display, byte* cookie);
    [DllImport("libX11.so.6")] private static extern void XFreeEventData(IntPtr display, byte* cookie);
    [DllImport("libX11.so.6")] private static extern int XFlush(IntPtr display);
    [DllImport("libXi.so.6")] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport("libXi.so.6")] private static extern int XISelectEvents(IntPtr display, IntPtr window, XIEventMask* masks, int count);
}
