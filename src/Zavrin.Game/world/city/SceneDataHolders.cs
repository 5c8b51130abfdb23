using Zavrin.Engine.Core;

namespace Zavrin.World;

/// <summary>A flag in a town scene: where an NPC is sent to; without one set, the flag's own place.</summary>
public sealed class FlagNPC : Behaviour
{
    public Transform? positionToMove;

    protected override void Awake() => positionToMove ??= Transform;
}

/// <summary>The town's scenery by graphics quality: the templates the scene places for high and for low graphics.</summary>
public sealed class CityMapManager : Behaviour
{
    public SettingGeneralSO? settingSO;
    public List<string> highSettingsPrefab { get; } = new();
    public List<string> lowSettingsPrefab { get; } = new();
    public int _currentGraphic;
}
