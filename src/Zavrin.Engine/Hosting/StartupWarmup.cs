using System.Reflection;
using System.Runtime.CompilerServices;
using Zavrin.Engine.Localization;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Storage;
using Zavrin.Engine.UI.Events;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Rendering;
using Zavrin.Engine.UI.Still;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Engine.Hosting;

/// <summary>
/// Compiles the code of the window's first frame on a worker thread while the main thread waits for the
/// window system and the graphics driver, so that frame does not wait for the compiler.
/// </summary>
public static class StartupWarmup
{
    /// <summary>The engine's types on the way from an open window to a still picture on the screen.</summary>
    private static readonly Type[] StillPath =
    [
        typeof(EngineRuntime), typeof(StorageSystem), typeof(PreferenceStore), typeof(JsonFileStore),
        typeof(Localizer), typeof(TermFolder), typeof(TermTable),
        typeof(StillPicture), typeof(StillPlace), typeof(StillText), typeof(StillShape), typeof(EventSystem),
        typeof(UIRenderPass), typeof(QuadDrawer), typeof(GlyphRun), typeof(UIAtlas), typeof(TextLayout), typeof(RichText), typeof(TextCodepoints),
        typeof(RaylibFontCache), typeof(RaylibFontCache.FontFile), typeof(FontAtlas), typeof(TrueTypeInfo),
        typeof(ShapePainter), typeof(Texture2D), typeof(Rendering.GpuTextures),
    ];

    /// <summary>Starts compiling the still picture's way to the screen and the methods of <paramref name="types"/>.</summary>
    public static Task Start(params Type[] types) => Task.Run(() => Prepare([.. StillPath, .. types]));

    /// <summary>Starts compiling the methods of <paramref name="types"/> alone, in their order.</summary>
    public static Task Compile(params Type[] types) => Task.Run(() => Prepare(types));

    private static void Prepare(IEnumerable<Type> types)
    {
        try
        {
            PrepareAll(types);
        }
        catch (Exception e)
        {
            // Compiling ahead only saves time: whatever goes wrong here, the code still compiles when first run.
            EngineLog.Warning(e, "Compiling the start-up's code ahead stopped");
        }
    }

    private static void PrepareAll(IEnumerable<Type> types)
    {
        const BindingFlags all = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var type in types)
        {
            foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
            {
                // Only plain managed bodies: a native call's stub would load its library here.
                if (method.IsAbstract || method.ContainsGenericParameters || (method.Attributes & MethodAttributes.PinvokeImpl) != 0
                    || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0)
                    continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception e) when (e is ArgumentException or TypeLoadException or BadImageFormatException or MissingMethodException)
                {
                    EngineLog.Warning($"Not compiled ahead: {type.Name}.{method.Name} ({e.Message})");
                }
            }
        }
    }
}
