using Zavrin.Engine.Logging;

namespace Zavrin;

/// <summary>Data that can be emptied.</summary>
public interface IClearable
{
    void Clear();

    /// <summary>Clears <paramref name="data"/> when it is clearable; otherwise logs an error.</summary>
    static void TryClear(object? data)
    {
        if (data is IClearable clearable)
            clearable.Clear();
        else
            EngineLog.Error("Object not implement interface IClearable");
    }
}
