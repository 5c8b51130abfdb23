/*
 * Follows a tap from the ray to the thing it reaches, and the talk dialog that an NPC can open. A
 * press offers the nearest hit to the detectors in list order until one takes it, and the release
 * then carries out that detector's action. Most tap tests skip the ray: they hand InputManager a
 * RaycastHit built from a prepared object, then call the release themselves. Outcomes are gathered
 * in string lists filled by callbacks and events. GameManager, EventManager and
 * InputManager.OtherInfo are shared state, so a test has to set what it relies on.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Game.Tests.Core;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.MyHouse;

namespace Zavrin.Game.Tests.World;

public sealed class TapAndTalkTests : WorldTest
{
    /// <summary>A detector that takes every hit and notes its name when asked.</summary>
    private sealed class Probe(string name, List<string> asked, bool takes) : IDetectObjectByRaycast
    {
        /// <summary>
        /// Being asked notes the plain name, while being executed notes the name with an
        /// exclamation mark, so one list shows both who was consulted and who acted, in order.
        /// </summary>
        public bool Condition(RaycastHit hit)
        {
            asked.Add(name);
            return takes;
        }

        public void Excute(RaycastHit hit) => asked.Add(name + "!");

        public void OnMouseUpHandle()
        {
        }
    }

    /// <summary>
    /// The collider keeps its default size; callers choose the layer, which decides which detectors
    /// are interested, and the distance from the camera.
    /// </summary>
    private static GameObject Box(string name, Vector3 at, int layer)
    {
        var go = new GameObject(name) { Layer = layer };
        go.AddComponent<BoxCollider>();
        go.Transform.Position = at;
        return go;
    }

    [Theory]
    [InlineData(MainPlayer.PlayerLayer)]
    [InlineData(WorldLayers.Npc)]
    [InlineData(WorldLayers.OtherPlayer)]
    [InlineData(WorldLayers.Pet)]
    [InlineData(WorldLayers.Letter)]
    [InlineData(WorldLayers.LeaderBoard)]
    public void The_city_camera_draws_every_layer_of_the_world_s_characters_and_things(int layer)
    {
        // A vehicle or a pet made under a character takes the character's layer.
        var camera = new GameObject("cam").AddComponent<Camera>();
        Assert.True(camera.Draws(layer));
    }

    [Fact]
    public void A_linked_pet_is_told_each_frame_where_its_owner_stands()
    {
        var owner = PlayerCharacter.CreateOther();
        var pet = new GameObject("pet").AddComponent<Pet>();
        owner.SetPet(pet);
        // Passing null after linking must not cut the pet off: the frame below still has to give
        // it the owner's position.
        owner.SetPet(null);
        owner.Transform.Position = new Vector3(3, 0, -2);
        Host.Step();

        Assert.Equal(new Vector3(3, 0, -2), pet._posPlayer);
    }

    [Fact]
    public void A_tap_offers_only_the_nearest_hit_within_50_units_and_the_chain_stops_at_the_first_taker()
    {
        // The camera needs the main camera tag for the tap to find it. It looks along -Z from the
        // origin, so a click at the screen centre (640, 360) sends the ray through the three boxes
        // in line.
        var camera = new GameObject("cam") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.LookAt(new Vector3(0, 0, -1));
        Box("near", new Vector3(0, 0, -10), WorldLayers.Npc);
        Box("far", new Vector3(0, 0, -20), WorldLayers.Npc);
        Box("beyond", new Vector3(0, 0, -60), WorldLayers.Npc);
        var asked = new List<string>();
        var input = new GameObject("input").AddComponent<InputManager>();
        // Both probes would take a hit, so if the chain went on after the first taker, the
        // leaderboard would show up in the list as well. The boxes carry no BaseNPC, which lets
        // the tap get past the NPC detector.
        input.letterPickUpDetector = new Probe("letter", asked, takes: true);
        input.leaderBoardDetector = new Probe("leaderboard", asked, takes: true);
        Host.Step();

        Host.Input.Click(new Vector2(640, 360));
        Host.Step(3);

        // A single question and a single execution prove that the far box was not offered too.
        Assert.Equal(["letter", "letter!"], asked);
        // Boxes 10 and 20 units away are kept, nearest first; the one at 60 lies past the limit of
        // 50.
        Assert.Equal(["near", "far"], input.detectNearestObjectByRaycast.hits.Select(h => h.Collider.GameObject.Name));
        // The order in the list is the order of priority, so inserting or moving a detector
        // changes who gets a tap first.
        Assert.Equal(typeof(NPCDetector), input.Detectors[0].GetType());
        Assert.Equal(typeof(PetDetector), input.Detectors[1].GetType());
        Assert.Equal(typeof(OtherInfoDetector), input.Detectors[2].GetType());
        Assert.Equal(typeof(SessionalEvent.SessionalItemDetector), input.Detectors[5].GetType());
        Assert.Equal(6, input.Detectors.Count);
    }

    /// <summary>One tappable thing of each kind, as the city holds them, and what its tap did.</summary>
    private static GameObject Tappable(string kind, List<string> did)
    {
        switch (kind)
        {
            case "npc":
                return Npc(true, did).GameObject;
            case "my pet":
            case "my pet in the house":
            case "someone's pet":
                var pet = Box(kind, Vector3.Zero, WorldLayers.Pet).AddComponent<Pet>();
                // Ownership is decided by comparing this id with the signed-in user, whom the
                // calling test names "me".
                pet.PetPlayerId = kind == "someone's pet" ? "u7" : "me";
                GameManager.Instance.playerInHouse = kind == "my pet in the house";
                return pet.GameObject;
            case "other player":
                var other = PlayerCharacter.CreateOther();
                other.UserId = "u7";
                return other.GameObject;
            case "letter in reach":
            case "letter out of reach":
                var box = Box(kind, Vector3.Zero, WorldLayers.Letter).AddComponent<LetterGiftBox>();
                box.playerTrigger = new GameObject("reach", box.Transform).AddComponent<TriggerDetectPlayer>();
                // Reach is simulated by telling the trigger that an object on the player layer
                // came in; the letter out of reach skips this, and its tap has no outcome.
                if (kind == "letter in reach")
                    box.playerTrigger.OnEnterCheck(new GameObject("me") { Layer = MainPlayer.PlayerLayer }.Transform);
                box.OnPickUp = _ => did.Add("picked");
                return box.GameObject;
            default:
                var board = Box(kind, Vector3.Zero, WorldLayers.LeaderBoard).AddComponent<Zavrin.MiniGame.LeaderBoardMiniGame3DController>();
                board.gameType = GameType.Jumpy;
                return board.GameObject;
        }
    }

    [Theory]
    [InlineData("npc", "talk")]
    [InlineData("my pet", "play with the pet, HideUIGlobal")]
    [InlineData("my pet in the house", "")]
    [InlineData("someone's pet", "")]
    [InlineData("other player", "info of u7")]
    [InlineData("letter in reach", "picked")]
    [InlineData("letter out of reach", "")]
    [InlineData("leaderboard", "leaderboard of Jumpy, HideUIGlobal")]
    public void Each_kind_of_tapped_thing_goes_to_its_own_detector(string kind, string outcome)
    {
        var did = new List<string>();
        // The fake popup and the listeners are in place before the tap, so whichever route it
        // takes leaves a word in the list; an empty outcome therefore means that none of the
        // watched actions ran.
        Provide<ILeaderBoardPopup>(new FakeLeaderBoard(game => did.Add("leaderboard of " + game)));
        EventManager.Instance.AddEvent(EventName.ClickUserInfo, id => did.Add("info of " + id));
        EventManager.Instance.AddEvent(EventName.HideUIGlobal, () => did.Add(EventName.HideUIGlobal.Name));
        Data.UserDataVariable.SetData(new Zavrin.Model.UserModel { Id = "me", Equipments = [] }, true);
        GameManager.Instance.SetInternet(true);
        var thing = Tappable(kind, did);
        var input = new GameObject("input").AddComponent<InputManager>();
        Host.Step();
        // Building the hit by hand keeps the camera and the ray out of this test. The collider is
        // searched for in children too, since not all the prepared things are made by Box.
        var hit = new RaycastHit(Vector3.Zero, Vector3.UnitY, 5, thing.GetComponentInChildren<Collider>()!);

        input.OnDetectNearestObjectByRaycastSuccess(hit);
        // The press merely selects; the action belongs to the release, so both calls are needed
        // and in this order.
        input.OnNearestObjectOnMouseUp();
        // Playing with a pet raises no callback that the list could catch, so it is read from the
        // InteractPet that now holds this pet.
        if (EngineObject.FindObjectsByType<InteractPet>().Any(p => p.pet?.GameObject == thing && p.cameraCanvas == Camera.Main))
            did.Add("play with the pet");

        // False sorts before true, which puts HideUIGlobal last whatever the order in which the
        // events came.
        Assert.Equal(outcome, string.Join(", ", did.OrderBy(d => d == EventName.HideUIGlobal.Name)));
        // The selection is static and would otherwise carry over into the next test.
        InputManager.OtherInfo = null;
    }

    /// <summary>
    /// InArea is set directly instead of walking a player in, so the caller decides whether the NPC
    /// considers the player close enough to talk.
    /// </summary>
    private static BaseNPC Npc(bool inArea, List<string> taps)
    {
        var go = new GameObject("npc") { Layer = WorldLayers.Npc };
        go.AddComponent<BoxCollider>();
        var trigger = new GameObject("area", go.Transform).AddComponent<TriggerGameObject>();
        trigger.InArea = inArea;
        var npc = go.AddComponent<BaseNPC>();
        npc.triggerDetectPlayer = trigger;
        npc.OnClickNpc = () => taps.Add("talk");
        return npc;
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    public void An_npc_tapped_from_inside_its_area_talks_and_from_outside_the_tap_falls_through(bool inArea, bool talks, bool fallsThrough)
    {
        var taps = new List<string>();
        var npc = Npc(inArea, taps);
        // The same object is made a valid target for the other-player detector as well: it gets an
        // OtherInfo, and that detector's mask is set to the NPC layer. A tap that the NPC declines
        // then has somewhere visible to land.
        npc.GameObject.AddComponent<OtherInfo>();
        npc.GameObject.Layer = WorldLayers.Npc;
        var input = new GameObject("input").AddComponent<InputManager>();
        input.OtherInfoDetector.layerOther = WorldLayers.Mask(WorldLayers.Npc);
        var clicked = Record(EventName.ClickUserInfo);
        Host.Step();
        var hit = new RaycastHit(Vector3.Zero, Vector3.UnitY, 5, npc.GameObject.GetComponent<BoxCollider>()!);

        input.OnDetectNearestObjectByRaycastSuccess(hit);
        input.OnNearestObjectOnMouseUp();

        Assert.Equal(talks, taps.Count == 1);
        Assert.Equal(fallsThrough, clicked.Count == 1);
        InputManager.OtherInfo = null;
    }

    [Fact]
    public void A_release_that_a_popup_took_forgets_the_other_player_selection()
    {
        var other = PlayerCharacter.CreateOther();
        other.UserId = "u7";
        var input = new GameObject("input").AddComponent<InputManager>();
        var clicked = Record(EventName.ClickUserInfo);
        Host.Step();
        var hit = new RaycastHit(Vector3.Zero, Vector3.UnitY, 5, other.GameObject.GetComponent<CapsuleCollider>()!);

        input.OnDetectNearestObjectByRaycastSuccess(hit);
        // The popup opens between press and release, so this release must be dropped along with
        // the selection. The second release, with the popup closed again, would raise the click if
        // the selection had merely been paused.
        InputManager.PopupChanged(true);
        input.OnNearestObjectOnMouseUp();
        InputManager.PopupChanged(false);
        input.OnNearestObjectOnMouseUp();

        Assert.Empty(clicked);
        Assert.False(input.OtherInfoDetector.IsSelecting);
    }

    [Fact]
    public void A_three_line_quest_talk_types_each_line_at_60_characters_a_second_after_half_a_second()
    {
        var ended = new List<NPCFunctionType>();
        Provide<IFunctionCommonService>(new FakeFunctions(f =>
        {
            ended.Add(f);
            return Task.CompletedTask;
        }));
        var dialog = PopupDialog.Create();
        var lines = new[] { new string('a', 30), "second line", "third" };
        // The function to run comes from the metadata: the separate argument is None, yet Learning
        // is what has to be run at the end.
        dialog.ShowTalk(new NPCTalkQuestActionMetadata { Type = ENPCType.NPC_6_THO, ContentDialogKeys = [.. lines], FunctionType = NPCFunctionType.Learning }, NPCFunctionType.None, false);

        Steps(0.4f);
        Assert.Equal(string.Empty, dialog.txtDialog!.Value);
        // At 0.75 s typing has run for 0.25 s, which at 60 characters a second is about 15 of the
        // 30 letters; the range 8 to 22 leaves room for frame timing.
        Steps(0.35f);
        Assert.InRange(dialog.txtDialog.Value.Length, 8, 22);
        // The whole line needs 0.5 s of waiting and 0.5 s of typing, so at 1.25 s it is complete.
        Steps(0.5f);
        Assert.Equal(lines[0], dialog.txtDialog.Value);

        // A click on the single button moves to the next line. One second is enough for either:
        // the longer has 11 characters, about 0.5 + 0.18 s.
        for (var i = 1; i < 3; i++)
        {
            Assert.Single(dialog.Buttons);
            dialog.Buttons[0].OnClick.Invoke();
            Steps(1f);
            Assert.Equal(lines[i], dialog.txtDialog.Value);
        }
        // Reading the last line is not the end of the talk; the function waits for one more click,
        // which also destroys the dialog.
        Assert.Empty(ended);
        dialog.Buttons[0].OnClick.Invoke();
        Steps(0.5f);

        Assert.Equal([NPCFunctionType.Learning], ended);
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void A_quest_talk_without_lines_closes_at_once()
    {
        var dialog = PopupDialog.Create();
        // With no dialog keys there is no line to type and no button to wait for, so the dialog
        // has to remove itself rather than stay open empty.
        dialog.ShowTalk(new NPCTalkQuestActionMetadata { Type = ENPCType.NPC_2_PRINCIPAL }, NPCFunctionType.None, true);
        Steps(0.5f);

        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void An_npc_reached_by_a_walk_sent_to_it_ends_the_line_and_runs_its_action_once()
    {
        var taps = new List<string>();
        var npc = Npc(false, taps);
        npc.Data = new NPCInfo { npcId = "n1" };
        var hidden = Record(EventName.DISABLE_LINE_NAVIGATION);
        Host.Step();
        // The walk's target is matched by id: this value equals the npcId given above, and the
        // flag says that a walk to that NPC is in progress.
        GameManager.Instance.moveToNPCid = "n1";
        GameManager.Instance.isMovingtoNPC = true;
        var player = PlayerCharacter.CreateMine();
        var capsule = player.GameObject.GetComponent<CapsuleCollider>()!;

        npc.triggerDetectPlayer!.Condition = TriggerDetectMainPlayer.CheckMinePlayer;
        // Entering and staying are reported one after the other, as physics would do. The action
        // must run once across the two calls, and the cleared flag shows that the walk has been
        // used up.
        npc.triggerDetectPlayer.OnTriggerEnter(capsule);
        npc.triggerDetectPlayer.OnTriggerStay(capsule);

        Assert.Equal(["talk"], taps);
        Assert.Single(hidden);
        Assert.False(GameManager.Instance.isMovingtoNPC);
    }
}
