using System.Runtime.InteropServices;

namespace Overtime.Desktop.Window;

/// <summary>
/// On Linux with glibc, every big allocation (llvmpipe's textures and framebuffers, the pictures read back for
/// screenshots and memos) is mapped on its own, so that its memory returns to the system when it is let go: by
/// default glibc raises that threshold as big blocks are freed and keeps them in its heap, about 25 MB over a
/// playthrough.
/// </summary>
static partial class LinuxHeap
{
    const int MmapThreshold = -3;
    const int Threshold = 256 * 1024;

    public static void MapBigAllocations()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            _ = mallopt(MmapThreshold, Threshold);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl) keeps its own ways.
        }
    }

    [LibraryImport("libc.so.6")]
    private static partial int mallopt(int param, int value);
}
