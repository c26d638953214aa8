using System.Runtime.InteropServices;

namespace Quenby.Desktop;

/// <summary>Has the C library give a freed texture back to the system at once.</summary>
/// <remarks>
/// The software rasteriser keeps each texture in one block from malloc. Each time such a block is freed, glibc raises the size from
/// which it maps blocks apart, so that the next scene's textures land in the heap, which seldom shrinks. A fixed size keeps each
/// big block a mapping of its own. Other C libraries are left as they are.
/// </remarks>
static class NativeHeap
{
    const int MapThresholdOption = -3;
    const int SmallestBlockMappedApart = 1024 * 1024;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int SetOption(int option, int value);

    public static void MapBigBlocksApart()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, "mallopt", out var mallopt))
            Marshal.GetDelegateForFunctionPointer<SetOption>(mallopt)(MapThresholdOption, SmallestBlockMappedApart);
    }
}
