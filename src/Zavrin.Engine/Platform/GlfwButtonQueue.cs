using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zavrin.Engine.Input;

namespace Zavrin.Engine.Platform;

/// <summary>
/// Every press and release of the window's mouse buttons, in order. The window library keeps only whether a
/// button is down when a frame reads it, so a press and a release between two reads (a quick tap, or any tap
/// during a slow frame) leave no trace. Its windowing layer (GLFW, built into the library and not exported)
/// does report each change through a callback: this finds that layer's functions in the library's full symbol
/// table, puts a callback in front of the library's own that notes each change, and hands every change on, so
/// the library's own state is kept as before. Linux only; elsewhere, or if the table is missing, frames fall
/// back to the held state.
/// </summary>
internal static unsafe class GlfwButtonQueue
{
    // Frames normally drain it every few milliseconds; the cap only matters while nothing reads input.
    private const int Capacity = 64;
    private const int Press = 1;
    private const int Release = 0;

    private static readonly List<ButtonChange> Pending = new(Capacity);
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _next;

    /// <summary>Whether the changes are being noted.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Puts the callback on the current window (main thread, after the window opened); false, with why, if it cannot.</summary>
    public static bool TryInstall(out string why)
    {
        why = "";
        if (Installed)
            return true;
        if (!OperatingSystem.IsLinux())
        {
            why = "the window layer's symbols are read on Linux only";
            return false;
        }
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            var initWindow = NativeLibrary.GetExport(library, "InitWindow");
            if (MappedFile(initWindow) is not { } path)
            {
                why = "the window library's file is not among the process's mappings";
                return false;
            }
            string[] names = ["InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"];
            var symbols = ElfSymbols.Find(File.ReadAllBytes(path), names);
            if (names.FirstOrDefault(n => !symbols.ContainsKey(n)) is { } missing)
            {
                why = $"{path} does not name {missing}";
                return false;
            }
            var loadBase = initWindow - (nint)symbols["InitWindow"];
            var currentContext = (delegate* unmanaged[Cdecl]<nint>)(loadBase + (nint)symbols["glfwGetCurrentContext"]);
            var setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)
                (loadBase + (nint)symbols["glfwSetMouseButtonCallback"]);
            var window = currentContext();
            if (window == 0)
            {
                why = "no window is current on this thread";
                return false;
            }
            _next = setCallback(window, &OnButton);
            Installed = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            why = e.Message;
            return false;
        }
    }

    /// <summary>Moves the changes noted since the last call into <paramref name="into"/>.</summary>
    public static void Drain(List<ButtonChange> into)
    {
        into.AddRange(Pending);
        Pending.Clear();
    }

    // Runs inside the library's event polling on the main thread; must not throw into native code.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button is >= 0 and < 3 && action is Press or Release && Pending.Count < Capacity)
            Pending.Add(new ButtonChange(button, action == Press, Raylib.GetMousePosition()));
        if (_next != null)
            _next(window, button, action, mods);
    }

    /// <summary>The file mapped at an address of this process, from the kernel's list of mappings.</summary>
    private static string? MappedFile(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // start-end perms offset dev inode path
            var dash = line.IndexOf('-', StringComparison.Ordinal);
            var space = line.IndexOf(' ', StringComparison.Ordinal);
            var slash = line.IndexOf('/', StringComparison.Ordinal);
            if (dash < 0 || space < dash || slash < 0)
                continue;
            var start = ulong.Parse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var end = ulong.Parse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            if ((ulong)address >= start && (ulong)address < end)
                return line[slash..];
        }
        return null;
    }
}
