using System.Runtime.InteropServices;
using System.Text;

namespace Engine;

/// <summary>
/// A text file that every line is appended to in one write, at the end of the file as it is at that
/// moment, so that two processes logging to one file never overwrite each other's lines. On Linux
/// the file is opened with O_APPEND (.NET's own append mode only seeks to the end once, at opening).
/// </summary>
internal sealed class AppendOnlyFile : IDisposable
{
    private const int WriteOnly = 0x1, Create = 0x40, Append = 0x400, CloseOnExec = 0x80000; // Linux <fcntl.h>
    private const int Interrupted = 4; // EINTR

    private int descriptor = -1;
    private FileStream? fallback;

    private AppendOnlyFile(string path) => Path = path;

    public string Path { get; }

    /// <summary>Opens (creating when missing) <paramref name="path"/>; an IOException or UnauthorizedAccessException when it cannot.</summary>
    public static AppendOnlyFile Open(string path)
    {
        var file = new AppendOnlyFile(path);
        if (OperatingSystem.IsLinux())
        {
            file.descriptor = open(path, WriteOnly | Create | Append | CloseOnExec, Convert.ToInt32("644", 8));
            if (file.descriptor < 0) throw Failure(path);
        }
        else file.fallback = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return file;
    }

    public void WriteLine(string line)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(line + "\n");
        if (fallback is not null)
        {
            fallback.Write(bytes);
            fallback.Flush();
            return;
        }
        ObjectDisposedException.ThrowIf(descriptor < 0, this);
        for (int done = 0; done < bytes.Length;)
        {
            nint n = write(descriptor, bytes, done, bytes.Length - done);
            if (n < 0)
            {
                if (Marshal.GetLastPInvokeError() == Interrupted) continue;
                throw Failure(Path);
            }
            done += (int)n;
        }
    }

    public void Dispose()
    {
        fallback?.Dispose();
        fallback = null;
        if (descriptor >= 0) close(descriptor);
        descriptor = -1;
    }

    // The errno travels as the HResult, as .NET's own IOExceptions carry it on Unix.
    private static IOException Failure(string path)
    {
        int errno = Marshal.GetLastPInvokeError();
        return new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(errno)}", errno);
    }

    private static nint write(int fd, byte[] buffer, int offset, int count)
    {
        unsafe
        {
            fixed (byte* p = buffer) return write(fd, p + offset, count);
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern unsafe nint write(int fd, byte* buffer, nint count);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
