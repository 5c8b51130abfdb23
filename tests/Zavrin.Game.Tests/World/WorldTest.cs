using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Navigation;
using Zavrin.Game.Tests.Core;
using Zavrin.Game.Tests.Net.Realtime.Support;
using Zavrin.Model;

namespace Zavrin.Game.Tests.World;

/// <summary>The shipped data loaded, a logged-in player who has finished the newbie steps, and helpers to build a small walkable yard.</summary>
public abstract class WorldTest : GameTest
{
    protected WorldTest()
    {
        LoadMaster();
        Data.UserDataVariable.SetData(new UserModel { UserId = "me", DisplayName = "Minh", Equipments = [] }, true);
        Data.UserDataVariable.IsCompleteNewbie.Value = true;
        // Characters look their owners up in the user directory. Answered from memory, no lookup is still on its
        // way when a test ends: its continuation would wait for a frame that never comes, and the test with it.
        SocketDataManager.Instance.Api = new FakeDirectoryApi();
    }

    protected static DataManager Data => MasterManager.DataManager!;

    /// <summary>A 40 by 40 walkable yard around the origin, with a wall box where asked.</summary>
    protected static NavMesh Yard(params (Vector3 Center, Vector3 Size)[] walls)
    {
        var source = new NavMeshSource().AddQuad(Vector3.Zero, new Vector2(40, 40));
        foreach (var (center, size) in walls)
            source.AddObstacle(center, size);
        var mesh = NavMesh.Build(source, new NavMeshBuildSettings { CellSize = 0.25f });
        NavigationSystem.Current.Active = mesh;
        return mesh;
    }

    protected void Steps(float seconds) => Host.StepSeconds(seconds);

    /// <summary>The local player's character, standing at the origin.</summary>
    protected MainPlayer Mine()
    {
        var player = PlayerCharacter.CreateMine();
        player.PlaceAt(Vector3.Zero);
        Host.Step();
        return player;
    }

    protected static List<TPayload> Record<TPayload>(Topic<TPayload> topic)
    {
        var seen = new List<TPayload>();
        EventManager.Instance.AddEvent(topic, seen.Add);
        return seen;
    }

    /// <summary>The topic once per notification.</summary>
    protected static List<Topic> Record(Topic topic)
    {
        var seen = new List<Topic>();
        EventManager.Instance.AddEvent(topic, () => seen.Add(topic));
        return seen;
    }
}
