namespace Zavrin.Shots;

/// <summary>
/// How the game processes of one multi-client run meet: through files in the run's folder, the parent of each player's
/// own folder. The first to claim it is the owner, who opens the room; the others read the room from it, and each
/// says when it has come so far.
/// </summary>
internal sealed class PlayerRendezvous(string playerFolder)
{
    private const string OwnerFile = "owner";
    private const string RoomFile = "room";

    private readonly string _run = Path.GetDirectoryName(Path.GetFullPath(playerFolder)) ?? ".";
    private readonly string _me = Path.GetFileName(Path.GetFullPath(playerFolder));
    private bool? _owner;

    /// <summary>Whether this player claimed the run first: decided once, by whoever creates the owner file.</summary>
    public bool IsOwner => _owner ??= Claim();

    /// <summary>Tells the others the room to join.</summary>
    public void PublishRoom(string roomId)
    {
        var path = Path.Combine(_run, RoomFile);
        File.WriteAllText(path + ".tmp", roomId);
        File.Move(path + ".tmp", path, overwrite: true);
    }

    /// <summary>The room the owner opened, or null while it has not.</summary>
    public string? Room => File.Exists(Path.Combine(_run, RoomFile)) ? File.ReadAllText(Path.Combine(_run, RoomFile)).Trim() : null;

    /// <summary>Marks that this player reached <paramref name="stage"/>.</summary>
    public void Reached(string stage) => File.WriteAllText(Path.Combine(_run, stage + "." + _me), string.Empty);

    /// <summary>How many players reached <paramref name="stage"/>.</summary>
    public int CountReached(string stage) => Directory.EnumerateFiles(_run, stage + ".*").Count();

    private bool Claim()
    {
        try
        {
            using var claim = new FileStream(Path.Combine(_run, OwnerFile), FileMode.CreateNew, FileAccess.Write);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
