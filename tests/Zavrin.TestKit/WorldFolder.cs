namespace Zavrin.TestKit;

/// <summary>Removes a stopped local world's data folder.</summary>
public static class WorldFolder
{
    /// <summary>
    /// Removes <paramref name="folder"/> and what is in it. A world's last writes can land
    /// in it just after the world stopped, while it is being emptied: it goes once they have.
    /// </summary>
    public static void Remove(string folder) =>
        Eventually.OnThisThread(() => TryRemove(folder), "the world's folder " + folder + " to go", () => Thread.Yield(), TimeSpan.FromSeconds(10));

    private static bool TryRemove(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
