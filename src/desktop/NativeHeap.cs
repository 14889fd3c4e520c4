using System.Runtime.InteropServices;

namespace Ostrel.Desktop;

internal static class NativeHeap
{
    private const int MapThresholdOption = -3;
    private const int LargeBlockBytes = 256 << 10;

    private delegate int SetOption(int option, int value);

    /// <summary>
    /// Has the GNU C library give large blocks back to the system when they are freed. Left to itself it keeps those that
    /// baking and uploading the art used, about 70 MB, for good.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, "mallopt", out var function))
        {
            Marshal.GetDelegateForFunctionPointer<SetOption>(function)(MapThresholdOption, LargeBlockBytes);
        }
    }
}
