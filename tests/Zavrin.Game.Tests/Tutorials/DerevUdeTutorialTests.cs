/*
 * Plays the quiz arena's guide on the live multiplayer screens, from the arena's card (step 2) to
 * the lobby's quick play button (step 3) and out at step 4. The test is one continuous run, so its
 * order matters: Init without a ticket, Init with one, the games listed again, then the presses.
 * WaitForHandOn stands before each guided press and proves that the hand rests on the expected
 * button, which ArenaButton finds in the current list.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.UI.Controls;
using Zavrin.Game.Tests.Minigames.QuizArena;
using Zavrin.Game.Tests.Road;
using Zavrin.TestKit.TimeLimits;

namespace Zavrin.Game.Tests.Tutorials;

/// <summary>The quiz arena's guide on the real multiplayer screens, started with its flag set: the arena, then quick play.</summary>
[TimeLimit(180)]
public sealed class DerevUdeTutorialTests : GameRoadTest
{
    private static TutorialFeatureConfigSO Flags => MasterManager.DataManager!.TutorialFeatureConfigSO;

    [Fact]
    public void A_child_with_a_ticket_is_led_to_the_arena_and_its_quick_play_and_presses_elsewhere_do_nothing()
    {
        EnterCity();
        WaitFor(() => TcpInitialized.Instance.IsIdentifySuccess, "the realtime connection");
        GameServices.Get<IFunctionCommonService>().DoActionByType(NPCFunctionType.OpenDerevUde).Forget("Opening the arena");
        WaitFor(() => MultiplayerGamesControler.Instance is MultiplayerGamesScreen { MutiplayerGameSelect.Entries.Count: > 0 }, "the game select");
        var screen = (MultiplayerGamesScreen)MultiplayerGamesControler.Instance!;
        var tutorial = screen.GameObject.GetComponentInChildren<DerevUdeTutorial>()!;
        Assert.True(Flags.IsJoinDerevUde);

        // Without a ticket there is nothing to lead to.
        Run(tutorial.Init);
        Host.Step(5);
        Assert.Equal(0, tutorial.CurrentStep);

        // The ticket has to be there before Init runs again: the same call that left the step at 0
        // above now lets the guide go on to step 2.
        Run(() => EntryTickets.ForClient());
        Run(tutorial.Init);
        // The lobby's way back lists the games again, now with the guide listening.
        screen.OpenMutiplayerGameSelect();
        WaitFor(() => tutorial.isMutiplayerGameSelectShowDone, "the games listed again");
        var arena = ArenaButton(screen);
        WaitForHandOn(tutorial, 2, arena);
        // The spotlight opens to the whole arena card, its name included.
        var card = arena.GameObject.RectTransform!.WorldRect;
        // The mask's rectangle is larger than its hole, so its width is scaled by HoleShare before
        // it is compared with the card's longer side.
        var opening = tutorial.popupMasking!.rectMasking!.WorldRect.Width * PopupMasking.HoleShare;
        Assert.True(opening >= Math.Max(card.Width, card.Height), $"the spotlight's opening of {opening} px is smaller than the card's {card.Width} x {card.Height}");

        // A press in the screen's corner, away from the card, must neither move the step nor open
        // the lobby.
        Host.Input.Click(new Vector2(8, 8));
        Host.Step(5);
        Assert.Equal(2, tutorial.CurrentStep);
        Assert.False(screen.MutiplayerLobby!.GameObject.ActiveSelf);

        Host.Input.Click(ArenaButton(screen).GameObject.RectTransform!.WorldRect.Center);
        WaitFor(() => tutorial.CurrentStep == 3 && tutorial.isLobbyShowDone, "the arena's lobby");
        var quickPlay = screen.MutiplayerLobby.BtQuickPlay!;
        WaitForHandOn(tutorial, 3, quickPlay);
        // Reaching the lobby does not finish the guide: the flag still stands here and falls only
        // once quick play is pressed.
        Assert.True(Flags.IsJoinDerevUde);

        Host.Input.Click(quickPlay.GameObject.RectTransform!.WorldRect.Center);
        WaitFor(() => tutorial.CurrentStep == 4, "quick play pressed");
        Assert.False(Flags.IsJoinDerevUde);
        WaitFor(() => tutorial.IsDestroyed || !tutorial.popupMasking!.GameObject.ActiveSelf, "the mask to open up and go");
    }

    /// <summary>
    /// Destroyed entries are passed over because the games are listed more than once; Single then
    /// throws unless exactly one live arena entry is left.
    /// </summary>
    private static Button ArenaButton(MultiplayerGamesScreen screen) =>
        screen.MutiplayerGameSelect!.Entries.Single(e => !e.IsDestroyed && e.Info?.GameType == GameType.DerevUde).BtSelect!;

    /// <summary>Waits until the step's hand rests inside the button (the spotlight zoomed, the hand glided there).</summary>
    private void WaitForHandOn(DerevUdeTutorial tutorial, int step, Button target)
    {
        var hand = tutorial.popupMasking!.HandMovementTutorial!.Follower!;
        WaitFor(() => tutorial.CurrentStep == step && tutorial.popupMasking.gameObjectHand!.ActiveInHierarchy
            && ReferenceEquals(tutorial.raycastButtonTutorial!.ButtonTarget, target), "the hand of step " + step);
        // The gate can be armed while the hand is still on its way, so both the button's rectangle
        // and the hand's position are read after this pause.
        Host.StepSeconds(1.5);
        var rect = target.GameObject.RectTransform!.WorldRect;
        Assert.True(rect.Contains(new Vector2(hand.Position.X, hand.Position.Y)), $"step {step}: the hand at {hand.Position} is outside {rect}");
    }
}
