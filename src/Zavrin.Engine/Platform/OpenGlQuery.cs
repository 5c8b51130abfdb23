using System.Runtime.InteropServices;
using Zavrin.Engine.Runtime;

namespace Zavrin.Engine.Platform;

/// <summary>
/// Asks the current OpenGL context for the renderer's name and its memory, through the vendors' memory queries
/// (NVIDIA's total dedicated memory, AMD's free texture memory, Mesa's video memory). Runs on the thread that owns
/// the window's context; anything the driver does not answer falls back to the stand-in of <see cref="GraphicsInfo"/>.
/// </summary>
internal static unsafe class OpenGlQuery
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlVersion = 0x1F02;
    private const uint GpuMemoryTotalNvx = 0x9048;
    private const uint TextureFreeMemoryAti = 0x87FC;
    private const int GlxRendererVideoMemoryMesa = 0x8187;

    public static GraphicsInfo Read()
    {
        var system = GraphicsInfo.SystemMemoryMB;
        var library = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var gl)
            || !NativeLibrary.TryGetExport(gl, "glGetString", out var getString)
            || !NativeLibrary.TryGetExport(gl, "glGetIntegerv", out var getIntegerv)
            || !NativeLibrary.TryGetExport(gl, "glGetError", out var getError))
        {
            return GraphicsInfo.None(system) with { DeviceName = "unknown", DeviceType = "OpenGL" };
        }
        var text = (delegate* unmanaged<uint, byte*>)getString;
        var integer = (delegate* unmanaged<uint, int*, void>)getIntegerv;
        var error = (delegate* unmanaged<uint>)getError;
        var name = Marshal.PtrToStringUTF8((nint)text(GlRenderer)) ?? "unknown";
        var version = Marshal.PtrToStringUTF8((nint)text(GlVersion)) ?? "";
        var kb = Integer(integer, error, GpuMemoryTotalNvx) ?? Integer(integer, error, TextureFreeMemoryAti);
        var mb = kb is > 0 ? kb.Value / 1024 : MesaVideoMemory(gl);
        var type = version.Length > 0 ? "OpenGL " + version : "OpenGL";
        return mb is > 0
            ? new GraphicsInfo(name, type, mb.Value, true)
            : new GraphicsInfo(name, type, GraphicsInfo.StandInMemoryMB(system), false);
    }

    /// <summary>The first value of an integer query, or none when the driver does not know the name.</summary>
    private static int? Integer(delegate* unmanaged<uint, int*, void> integer, delegate* unmanaged<uint> error, uint name)
    {
        while (error() != 0)
        {
        }
        var values = stackalloc int[4];
        values[0] = 0;
        integer(name, values);
        return error() == 0 ? values[0] : null;
    }

    private static int? MesaVideoMemory(nint gl)
    {
        if (!NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var lookup))
            return null;
        var name = "glXQueryCurrentRendererIntegerMESA\0"u8;
        nint query;
        fixed (byte* pointer = name)
            query = ((delegate* unmanaged<byte*, nint>)lookup)(pointer);
        if (query == 0)
            return null;
        uint value = 0;
        return ((delegate* unmanaged<int, uint*, int>)query)(GlxRendererVideoMemoryMesa, &value) != 0 ? (int)value : null;
    }
}
