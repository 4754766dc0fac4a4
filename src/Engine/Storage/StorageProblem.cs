using Microsoft.Data.Sqlite;

namespace Engine;

/// <summary>Why a file or folder of the data folder cannot be used, in words a player can act on.</summary>
internal static class StorageProblem
{
    // Below this much free space an I/O error is taken for a full disk: SQLite needs room for its log and index.
    private const long NearlyFull = 256 * 1024;

    // errno values that .NET and our own append-only file carry as an IOException's HResult.
    private const int AccessDenied = 13, IsAFolder = 21, NoSpace = 28, ReadOnlyFileSystem = 30;

    /// <summary>What is wrong with <paramref name="path"/> (a file, or a folder when <paramref name="isFolder"/>), judged from the error it gave.</summary>
    public static string Reason(Exception e, string path, bool isFolder = false)
    {
        if (IsDiskFull(e, path)) return "the disk is full";
        if (!isFolder && Directory.Exists(path)) return "it is a folder, not a file";
        if (isFolder && File.Exists(path)) return "it is a file, not a folder";
        if (isFolder && FileAbove(path) is { } file) return $"{file} is a file, not a folder";
        switch (e)
        {
            case SqliteException { SqliteExtendedErrorCode: 1544 }: // READONLY_DIRECTORY: no room for its journal
                return "there is no permission to write in its folder";
            case SqliteException { SqliteErrorCode: 8 }: // READONLY
            case UnauthorizedAccessException:
            case IOException { HResult: AccessDenied }:
                return isFolder ? "there is no permission to write in it" : "there is no permission to write it";
            case IOException { HResult: ReadOnlyFileSystem }:
                return "the disk is read-only";
            case IOException { HResult: IsAFolder }:
                return "it is a folder, not a file";
        }
        return e.Message;
    }

    private static bool IsDiskFull(Exception e, string path)
    {
        if (e is SqliteException { SqliteErrorCode: 13 } or IOException { HResult: NoSpace }) return true; // FULL, ENOSPC
        // SQLite reports a full disk met while growing its index as a plain I/O error (10).
        if (e is not SqliteException { SqliteErrorCode: 10 } && e is not IOException) return false;
        try
        {
            string? folder = Directory.Exists(path) ? path : Path.GetDirectoryName(path);
            return folder is not null && new DriveInfo(folder).AvailableFreeSpace < NearlyFull;
        }
        catch (Exception unknown) when (unknown is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false; // no answer about the disk: say what the error said
        }
    }

    /// <summary>The nearest existing ancestor of <paramref name="folder"/> when it is a file.</summary>
    private static string? FileAbove(string folder)
    {
        for (string? p = Path.GetDirectoryName(folder); !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
        {
            if (File.Exists(p)) return p;
            if (Directory.Exists(p)) return null;
        }
        return null;
    }
}
