namespace Zavrin;

/// <summary>A spawned other player: its last movement update and when it arrived.</summary>
public sealed class PlayerOtherSpawnInfo(DateTime timeReceived, SyncInput dataSync, ICityCharacter player)
{
    public DateTime TimeReceived { get; set; } = timeReceived;

    public SyncInput dataSync { get; set; } = dataSync;

    public ICityCharacter Player { get; } = player;
}
