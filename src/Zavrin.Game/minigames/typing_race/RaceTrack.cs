using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// The race's endless track, the same alone and over the network: it cycles with the player's own runner, shows its
/// start line once and places the finish line at the end.
/// </summary>
public abstract class RaceTrack : Behaviour
{
    public TrackCycle track = new();
    public GameObject? finish;
    public float distanceToFinish;

    /// <summary>The runner the track keeps ahead of: the player's own.</summary>
    protected abstract Transform? OwnRunner { get; }

    /// <summary>The track pieces, the start's stand-in and the finish of the generated race scene.</summary>
    public void FindIn(IReadOnlyList<GameObject> roots)
    {
        track.bgs = RaceScenery.Numbered(roots, "Track_");
        track.start = track.bgs.FirstOrDefault();
        track.startReplace = RaceScenery.Find(roots, "Track_Plain");
        finish = RaceScenery.Find(roots, "Finish");
    }

    /// <summary>Spaces the pieces and keeps how far ahead of the own runner the finish stands.</summary>
    protected void Layout()
    {
        if (finish is not null && OwnRunner is { } mine)
            distanceToFinish = finish.Transform.Position.Z - mine.Position.Z;
        track.Layout();
    }

    public void DoFrame()
    {
        if (OwnRunner is { } mine)
            track.DoFrame(mine.Position.Z);
    }

    public void ResetToDefault()
    {
        finish?.SetActive(false);
        track.ResetToDefault();
    }

    /// <summary>Shows the finish line <see cref="distanceToFinish"/> ahead of the front runner at <paramref name="frontZ"/>.</summary>
    public void ShowFinish(float frontZ)
    {
        if (finish is null)
            return;
        finish.SetActive(true);
        finish.Transform.Position = finish.Transform.Position with { Z = frontZ + distanceToFinish };
    }

    public System.Numerics.Vector3 GetFinishPos() => finish?.Transform.Position ?? default;
}

/// <summary>The audience stands beside the track, alone and over the network: they cycle with it and cheer once the race starts.</summary>
public abstract class RaceStands : Behaviour
{
    public TrackCycle stands = new();
    public List<Behaviour> cheering = [];

    /// <summary>The runner the stands keep beside: the player's own.</summary>
    protected abstract Transform? OwnRunner { get; }

    /// <summary>The stands of the generated race scene and their cheering crowds.</summary>
    public void FindIn(IReadOnlyList<GameObject> roots)
    {
        stands.bgs = RaceScenery.Numbered(roots, "Stand_");
        cheering = stands.bgs.Select(stand => (Behaviour?)stand.GetComponent<StandCheer>()).OfType<Behaviour>().ToList();
    }

    public void DoFrame()
    {
        if (OwnRunner is { } mine)
            stands.DoFrame(mine.Position.Z);
    }

    public void EnableAnimator()
    {
        foreach (var fan in cheering)
            fan.Enabled = true;
    }

    public void ResetToDefault()
    {
        stands.ResetToDefault();
        foreach (var fan in cheering)
            fan.Enabled = false;
    }
}
