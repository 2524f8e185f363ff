/*
 * Logs drives and finds free space. GetAviableFreeSpace uses Report as its search test, so drives
 * of the wanted type are logged one after another until one proves ready, and those after it are
 * not visited.
 */
namespace Veltrana.Game.Devtools;

/// <summary>Reports the device's drives to the log.</summary>
public static class DriveInfo
{
    /// <summary>
    /// Decimal, and the division drops the rest: 1,999,999 bytes are logged as 1 megabyte.
    /// </summary>
    const long Megabyte = 1_000_000;

    /// <summary>The bytes free on the first ready drive of a type, or 0.</summary>
    public static long GetAviableFreeSpace(int type) =>
        System
            .IO.DriveInfo.GetDrives()
            .Where(drive => (int)drive.DriveType == type)
            .FirstOrDefault(Report)
            ?.AvailableFreeSpace
        ?? 0;

    /// <summary>Whether the drive is ready.</summary>
    internal static bool Report(System.IO.DriveInfo drive)
    {
        Log.Message($"Drive {drive.Name}");
        Log.Message($"  Drive type: {drive.DriveType}");
        // The format and sizes below cannot be read from a drive that is not ready.
        if (!drive.IsReady)
            return false;
        // A drive can still fail or deny access after the check. It then counts as not ready, and
        // the search goes on to the next.
        try
        {
            Log.Message($"#Volume label: {drive.Name}");
            Log.Message($"File system: {drive.DriveFormat}");
            Log.Message($"  Available space to current user:{drive.AvailableFreeSpace / Megabyte, 10} megabytes");
            Log.Message($"  Total available space:          {drive.TotalFreeSpace / Megabyte, 10} megabytes");
            Log.Message($"  Total size of drive:            {drive.TotalSize / Megabyte, 10} megabytes ");
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning(failure.Message);
            return false;
        }
    }
}
