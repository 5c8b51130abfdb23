using Microsoft.Extensions.Logging;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Storage;

namespace Zavrin.Common;

/// <summary>
/// The avatar frame the last logged-in user wears, kept on the device in a save file of its own so that the
/// login scene can draw the badge of a saved account before anyone is logged in.
/// </summary>
public static class WornAvatarFrame
{
    public const string FileName = "AvatarFrame";
    public const string Key = "UniqueName";

    private static ILogger Log => EngineLog.For("Storage");

    /// <summary>Stores the frame's unique name and writes the file; a failed write is logged, not thrown.</summary>
    public static void Save(string uniqueName)
    {
        var file = StorageSystem.Current.SaveFiles.Open(FileName);
        file.SetString(Key, uniqueName);
        try
        {
            file.Save();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.WornFrameNotWritten(failure, failure.Message);
        }
    }
}
