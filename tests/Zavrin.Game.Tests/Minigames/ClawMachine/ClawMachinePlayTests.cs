/*
 * Plays the claw machine in its loaded scene, from the drop button through the rope and the chute
 * to the score and the word's card. The constructor logs in, opens the scene and starts a run, in
 * that order, and since xUnit builds a new instance for each test case, each begins with its own
 * run. Tests then set the state they need on the shared Game object, such as an emptied pile, a
 * fixed clock or other scoring formulas. Physical results are awaited in game time with a limit,
 * while scoring and spawning are checked right after the call.
 */
using System.Numerics;
using Zavrin.MiniGame.ClawToy;

namespace Zavrin.Game.Tests.Minigames.Claw;

/// <summary>The claw, the chute, the toys and the scoring in the game's own scene.</summary>
public sealed class ClawMachinePlayTests : ClawMachineTest
{
    public ClawMachinePlayTests()
    {
        LogIn("clawplay");
        Open();
        StartRun();
    }

    /// <summary>
    /// Places a toy by hand and enters it in both of the spawner's lists, as the tests need it
    /// tracked like the others. It takes the first prefab and the first word, so two toys made this
    /// way carry the same word.
    /// </summary>
    private static Toy ToyAt(Vector3 at)
    {
        var spawn = Game.SpawnToy!;
        var toy = spawn.listSpawnToyData[0].ToyPrefab.Instantiate(spawn.world!, at, Quaternion.Identity, spawn.Transform);
        toy.InitData(spawn.listData[0]);
        spawn.toys.Add(toy);
        spawn.SpawnedAnimals.Add(toy);
        return toy;
    }

    [Fact]
    public void The_closed_claw_lifts_the_toy_under_it_not_the_one_beside_and_the_chute_scores_it()
    {
        // The pile is cleared first, so that only the two placed toys can be caught or get in the
        // way.
        Game.SpawnToy!.DestroyAllToys();
        var machine = Game.ClawMachine!;
        // The carriage steered over the pile and left to hang still.
        GameTimeUntil(() => SteerTowards(-0.6f, 0.4f), "the claw to be over the pile", 10);
        // The claw hangs on a rope and swings after steering, and a swinging claw could miss the
        // toy set under its target point.
        Host.StepSeconds(2);
        var under = ToyAt(new Vector3(-0.6f, 0.3f, 0.4f));
        var beside = ToyAt(new Vector3(0.35f, 0.3f, 0.4f));
        // New toys tumble as they start; these are put back in place, still, once they have.
        Host.Step();
        under.body!.Teleport(new Vector3(-0.6f, 0.3f, 0.4f), Quaternion.Identity);
        beside.body!.Teleport(new Vector3(0.35f, 0.3f, 0.4f), Quaternion.Identity);
        Host.StepSeconds(0.5);

        Game.ClawToyUI!.btnClaw!.OnClick.Invoke();
        Assert.Equal(ClawMachineState.ClawDown, machine.State);
        // The state turns to ClawUp before the rope is wound in, so the length is awaited too;
        // otherwise the heights below would be read too early.
        GameTimeUntil(() => machine.State == ClawMachineState.ClawUp && machine.rope!.RestLength <= 0.81f, "the rope to be reeled in", 10);
        Assert.True(under.Transform.Position.Y > 2f, $"the toy under the claw is at {under.Transform.Position}, the claw at {machine.hook!.palm!.Transform.Position}");
        Assert.True(beside.Transform.Position.Y < 0.5f, $"the toy beside the claw is at {beside.Transform.Position}");

        // The word is kept before the toy falls into the chute, where it is destroyed.
        var word = under.GameWordDTO!;
        GameTimeUntil(() => Game.NumberExact == 1, "the caught toy to fall into the chute", 10);
        Assert.True(under.IsDestroyed);
        Assert.True(Game.Score > 0);
        // A moment later the word's card shows and is said.
        var popup = Game.ClawToyUI!.ClawVfx!;
        GameTimeUntil(() => popup.IsClawVfxRunning, "the word's card", 3);
        Assert.Equal(word.word, Assert.Single(popup.Items).txtName!.Value);
    }

    /// <summary>
    /// The formulas receive the seconds left, and the effect shown is the result less those
    /// seconds. With 7 seconds the target gives 27 and an effect of 20; another word gives 12 and
    /// 5, for a total of 39. The fixed "3" adds 3, making 42, and shows 3 less 7, or -4.
    /// </summary>
    [Fact]
    public void A_catch_scores_by_the_target_and_the_seconds_left_once_the_claw_has_closed()
    {
        var run = Game.Data.Data!;
        run.BonusFormular = "{0}+20";
        run.ScoringFormular = "{0}+5";
        var target = Game.ClawToyUI!.CorrectWordImage!.Name;
        var ran = 0;

        // Before the claw has closed once, nothing counts.
        Game.AddScore(target, Vector3.Zero, Vector3.Zero, () => ran++);
        // A refused catch leaves the callback uncalled as well as the score and count unchanged.
        Assert.Equal((0, 0, 0), (Game.Score, Game.NumberExact, ran));

        var clock = (ClawTime)Game.Timer!;
        clock.SetTimer(7.4f);
        // Takes the seconds from the clock, here 7 out of 7.4, and lets catches count from now on.
        Game.SetTimeClaw();
        // The target is passed in capitals to show that letter case doesn't decide whether a word
        // matches.
        Game.AddScore(target.ToUpperInvariant(), Vector3.Zero, Vector3.Zero, () => ran++);
        Assert.Equal((27, 20, 1, 1), (Game.Score, Game.ScoreEffect, Game.NumberExact, ran));
        // A wrong word is still a catch: it raises the count and scores by the other formula.
        Game.AddScore("not-the-target", Vector3.Zero, Vector3.Zero, () => ran++);
        Assert.Equal((39, 5, 2), (Game.Score, Game.ScoreEffect, Game.NumberExact));

        // A template without the seconds: the catch part is its value less the seconds, below zero too.
        run.ScoringFormular = "3";
        Game.AddScore("not-the-target", Vector3.Zero, Vector3.Zero, null);
        Assert.Equal((42, -4), (Game.Score, Game.ScoreEffect));
        Assert.Equal("42", Game.ClawToyUI.scoreText!.Value);
        Assert.Equal("3", Game.ClawToyUI.numberclawsuccessText!.Value);
    }

    /// <summary>
    /// With 12 toys for 6 words, the first six toys must cover the six words and the rest may
    /// repeat any of them. With 3 toys, just the first three words appear. Order within that first
    /// group is left open.
    /// </summary>
    [Theory]
    [InlineData(6, 12)]
    [InlineData(6, 3)]
    public void Every_word_gets_a_toy_before_any_repeats(int words, int toys)
    {
        var spawn = Game.SpawnToy!;
        spawn.DestroyAllToys();
        Assert.Equal(words, spawn.listData.Count);
        spawn.CountToy = toys;
        spawn.Spawn();

        Assert.Equal(toys, spawn.toys.Count);
        var first = spawn.listData.Take(Math.Min(words, toys)).Select(w => w.word).ToHashSet();
        Assert.True(first.SetEquals(spawn.toys.Take(Math.Min(words, toys)).Select(t => t.toyName)));
        Assert.All(spawn.toys, toy => Assert.Contains(toy.toyName, spawn.listData.Select(w => w.word)));
    }

    [Fact]
    public void A_drop_is_refused_between_turns_and_after_a_reset_the_stick_waits_for_a_new_run()
    {
        var machine = Game.ClawMachine!;
        Game.CanPlay = false;
        machine.ChangeToClawDownState();
        // The refused drop leaves the claw in free movement and uses up none of the five turns.
        Assert.Equal((ClawMachineState.FreeMove, 5), (machine.State, Game.NumberOfTurns));

        Game.PrepareToStart();
        Assert.True(machine.IsPreparingToStart);
        // Play is allowed again so that the preparing state alone is what holds the stick still.
        Game.CanPlay = true;
        var x = machine.clawBox!.LocalPosition.X;
        // The key stays held for half a second, and the carriage must not move at all, nor the
        // countdown begin.
        Host.Runtime.Input.ExtraKeysHeld.Add(Engine.Input.Key.Left);
        Host.StepSeconds(0.5);
        Assert.Equal(x, machine.clawBox.LocalPosition.X);
        Assert.False(((ClawTime)Game.Timer!).IsStartCountDown);
    }

    [Fact]
    public void A_toy_shows_its_own_picture_turned_to_the_camera_however_it_rolls()
    {
        var spawn = Game.SpawnToy!;
        var data = spawn.listSpawnToyData[0];
        // A toy's picture as the content gives it: its drawing on a round badge of the toy's colour.
        var drawing = Engine.Rendering.Texture2D.Solid(64, 64, new Engine.Core.Color(1, 0.9f, 0.8f));
        // The picture has to be on the prefab before the toy is made from it, since the toy's face
        // is built from what the prefab carries.
        data.ToyPrefab.picture = new ToyPicture(data.toyName, new Engine.UI.Images.Sprite(drawing));
        var toy = ToyAt(new Vector3(0.2f, 0.3f, 0.2f));
        var face = toy.GetComponentsInChildren<ToyFace>().Single();
        var badge = face.GetComponent<Engine.Rendering.MeshRenderer>()!;
        Assert.Same(data.ToyPrefab.picture!.Sprite!.Texture, badge.Material.Texture);
        Assert.True(badge.Material.Cutout, "the badge's clear corners are cut out, not drawn white");
        // The drawn shapes give way to the picture.
        Assert.False(toy.Transform.Find("Look")!.GameObject.ActiveSelf);

        var camera = Engine.Rendering.Camera.Main!;
        // Upright, a quarter turn and a tilt about all three axes, so a face that merely followed
        // the ball's own rotation would fail.
        foreach (var roll in new[] { new Vector3(0, 0, 0), new Vector3(90, 0, 0), new Vector3(35, 160, -70) })
        {
            toy.body!.Teleport(new Vector3(0.2f, 0.3f, 0.2f), Engine.Core.MathUtil.FromEulerDegrees(roll.X, roll.Y, roll.Z));
            // One step lets the face turn back to the camera after the ball has been rolled.
            Host.Step();
            // A quad shows its face along its local +Z: that side points at the camera, in front of the ball.
            var towards = Vector3.Normalize(camera.Transform.Position - face.Transform.Position);
            var facing = Vector3.Transform(Vector3.UnitZ, face.Transform.Rotation);
            // A dot product above 0.99 allows about 8 degrees between the face and the camera's
            // direction.
            Assert.True(Vector3.Dot(facing, towards) > 0.99f, $"rolled by {roll}, the picture faces {facing}, the camera is towards {towards}");
            // The picture must also be nearer the camera than the ball's centre, not turned
            // correctly on its far side.
            Assert.True(Vector3.Distance(face.Transform.Position, camera.Transform.Position) < Vector3.Distance(toy.Transform.Position, camera.Transform.Position));
        }
    }
}
