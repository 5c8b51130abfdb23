/*
 * Hooks raylib's trace log so its messages reach EngineLog. Install acts only on its first call,
 * setting the level filter before the callback; raylib then calls OnMessage directly from native
 * code.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineLog = Zavrin.Engine.Logging.EngineLog;

namespace Zavrin.Engine.Platform;

/// <summary>Routes the window library's own messages into the engine log, warnings and above.</summary>
internal static unsafe class RaylibLog
{
    private static bool _installed;

    public static void Install()
    {
        if (_installed)
            return;
        _installed = true;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        var message = Raylib_cs.Logging.GetLogMessage((nint)text, (nint)args);
        // Tested from the top down, so levels above Error, such as Fatal, are also logged as
        // errors.
        if (level >= (int)TraceLogLevel.Error)
            EngineLog.Error($"raylib: {message}");
        else if (level >= (int)TraceLogLevel.Warning)
            EngineLog.Warning($"raylib: {message}");
    }
}
