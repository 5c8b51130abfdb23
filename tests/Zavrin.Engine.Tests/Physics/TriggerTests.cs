/*
 * Checks when trigger volumes report other colliders entering and leaving. Handlers on the objects
 * write each event to a list, and the tests step the host after each change because the pairs are
 * worked out during frames. CreateScene builds the shared volume, ground and player; the later
 * tests set up their own objects. Only one collider of a pair has to be a trigger, and both
 * objects are told.
 */
using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;

namespace Zavrin.Engine.Tests.Physics;

public class TriggerTests : EngineTest
{
    private sealed class TriggerLog : Behaviour, ITriggerEnterHandler, ITriggerExitHandler
    {
        public List<string> Events { get; } = new();

        public void OnTriggerEnter(Collider other)
        {
            // An entry counts if either side is the player, so the same class serves on the volume
            // and on the player. Exits are recorded unfiltered.
            if (other.CompareTag("Player") || CompareTag("Player"))
                Events.Add($"enter {other.GameObject.Name}");
        }

        public void OnTriggerExit(Collider other) => Events.Add($"exit {other.GameObject.Name}");
    }

    private sealed class Walker : Behaviour
    {
        public Vector3 Step { get; set; }

        /// <summary>
        /// Moves by a fixed offset per frame, not per second, so the distance walked follows from
        /// the number of steps.
        /// </summary>
        protected override void Update() => Transform.Position += Step;
    }

    private static (TriggerLog Volume, GameObject Player, TriggerLog PlayerLog) CreateScene(Vector3 playerStart)
    {
        var volume = new GameObject("volume");
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 2, 2);
        box.IsTrigger = true;
        var volumeLog = volume.AddComponent<TriggerLog>();

        var ground = new GameObject("ground");
        // The ground's top is at -1.5, below the volume's bottom at -1 and the player's feet, so
        // it takes part in no pair.
        ground.Transform.Position = new Vector3(0, -2f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(20, 1, 20);

        var player = new GameObject("player") { Tag = "Player" };
        player.Transform.Position = playerStart;
        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.2f;
        var playerLog = player.AddComponent<TriggerLog>();
        return (volumeLog, player, playerLog);
    }

    [Fact]
    public void Walking_through_a_trigger_volume_enters_once_and_exits_once()
    {
        var (volume, player, playerLog) = CreateScene(new Vector3(-4, 0.2f, 0));
        // 40 frames of 0.25 cover 10 units, from -4 to about 6. Each step is far shorter than the
        // volume's width of 2, so no frame can jump over it.
        player.AddComponent<Walker>().Step = new Vector3(0.25f, 0, 0);

        Host.Step(40);

        Assert.Equal(new[] { "enter player", "exit player" }, volume.Events);
        Assert.Equal(new[] { "enter volume", "exit volume" }, playerLog.Events);
        Assert.True(player.Transform.Position.X > 4);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("disable collider")]
    public void A_player_that_goes_away_inside_the_volume_exits_it(string how)
    {
        var (volume, player, _) = CreateScene(new Vector3(0, 0.2f, 0));
        // The player starts inside, so the entry comes without any movement.
        Host.Step(2);
        Assert.Equal(new[] { "enter player" }, volume.Events);

        // Whichever way the player goes, the volume must still get its exit, and the handler must
        // still be able to read the player's name, even after a destroy.
        switch (how)
        {
            case "destroy":
                EngineObject.Destroy(player);
                break;
            case "deactivate":
                player.SetActive(false);
                break;
            default:
                player.GetComponent<CapsuleCollider>()!.Enabled = false;
                break;
        }
        Host.Step(2);

        Assert.Equal(new[] { "enter player", "exit player" }, volume.Events);
    }

    [Fact]
    public void Rotated_boxes_whose_bounds_overlap_but_not_their_shapes_do_not_trigger()
    {
        var volume = new GameObject("volume");
        volume.AddComponent<BoxCollider>().IsTrigger = true;
        var log = volume.AddComponent<TriggerLog>();
        var player = new GameObject("player") { Tag = "Player" };
        // The turned box reaches 0.71 along the axes, so its bounds start at 0.44, inside the
        // volume's 0.5. Along the diagonal the centres are 1.63 apart while the shapes reach only
        // 0.71 + 0.5 = 1.21.
        player.Transform.Position = new Vector3(1.15f, 1.15f, 0);
        player.Transform.EulerAngles = new Vector3(0, 0, 45);
        player.AddComponent<BoxCollider>();

        Host.Step(2);
        Assert.Empty(log.Events);

        // Now the centres are 1.06 apart, less than 1.21, so the shapes overlap.
        player.Transform.Position = new Vector3(0.75f, 0.75f, 0);
        Host.Step(2);
        Assert.Equal(new[] { "enter player" }, log.Events);
    }

    /// <summary>
    /// Records entries without a tag check, as the bodies it meets carry no tag.
    /// </summary>
    private sealed class EveryPair : Behaviour, ITriggerEnterHandler, ITriggerExitHandler
    {
        public List<string> Events { get; } = new();

        public void OnTriggerEnter(Collider other) => Events.Add($"enter {other.GameObject.Name}");

        public void OnTriggerExit(Collider other) => Events.Add($"exit {other.GameObject.Name}");
    }

    private static SphereCollider Body(string name, int layer, Vector3 at)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = at;
        return go.AddComponent<SphereCollider>();
    }

    [Fact]
    public void A_trigger_pairs_only_with_the_layers_it_listens_to_and_gets_new_pairs_as_soon_as_it_listens_to_more()
    {
        var volume = new GameObject("volume") { Layer = 3 };
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(4, 4, 4);
        box.IsTrigger = true;
        // Both bodies lie inside the volume from the start, but only layer 8 is listened to, so
        // "other" on layer 10 goes unreported.
        box.TriggerLayers = 1 << 8;
        var log = volume.AddComponent<EveryPair>();
        Body("player", 8, new Vector3(-1, 0, 0));
        var other = Body("other", 10, new Vector3(1, 0, 0));

        Host.Step(2);
        Assert.Equal(new[] { "enter player" }, log.Events);

        // Nothing moves here: widening the mask alone must produce the new pair within one step.
        box.TriggerLayers |= 1 << 10;
        Host.Step();
        Assert.Equal(new[] { "enter player", "enter other" }, log.Events);

        // Both sides must accept the other's layer: a body that ignores the volume's layer leaves it.
        other.TriggerLayers = ~(1 << 3);
        Host.Step();
        Assert.Equal(new[] { "enter player", "enter other", "exit other" }, log.Events);
    }
}
