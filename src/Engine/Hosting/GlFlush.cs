using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// glFlush from the system's GL library, which raylib loads but does not expose. A software driver
/// starts rasterizing a frame on its own threads at a flush, so the host flushes as soon as a frame is
/// submitted and steps the next one before the swap waits for those threads. Without the library
/// (another platform's name, no GL at all) it does nothing: the swap flushes anyway.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> flush = Load();

    public static void Run()
    {
        if (flush != null) flush();
    }

    private static delegate* unmanaged<void> Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "glFlush", out var f))
                return (delegate* unmanaged<void>)f;
        return null;
    }
}
