using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Input;
using Zavrin.MiniGame.ClawToy;
using Zavrin.UIGlobal;
using Zavrin.World;

namespace Zavrin.Shots;

internal sealed partial class RoadPlayDirector
{
    private static TutorialManager? Newbie => TutorialManager.Current is { IsDestroyed: false } t ? t : null;

    private static UserDataVariable User => MasterManager.DataManager!.UserDataVariable;

    private static ClawToyController? Claw => FindFirstObjectByType<ClawToyController>() is { IsDestroyed: false } c ? c : null;

    private static EventRewardPopup? GiftRewards => FindObjectsByType<EventRewardPopup>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy && !p.IsDestroyed);

    /// <summary>
    /// The first start's intro and newbie tutorial with the keys and the pointer only, never its "Bỏ qua": the mascot's
    /// circle walked into and the mascot tapped, the gift walked to and tapped, its rewards closed, the bag, the piece
    /// of clothing and the bag's close pressed where the guide points, the game master walked to and tapped, the claw
    /// machine played to its end with the arrow keys and the claw button, and the mascot's last lines, into the city.
    /// </summary>
    private void NewbieTutorial()
    {
        Until(() => FirstNewbieManager.Current is not null && !Loading, 3000, "the intro");
        Wait(90);
        Picture("newbie-intro");
        Until(() => Newbie is { Started: true } && !Loading && UIGlobalScreen.Instance is not null, 3600, "the newbie tutorial after the intro");
        Wait(120);
        Picture("newbie-mascot-hand");
        WalkAndTap(() => Newbie?.npcZavibot, () => TutorialDialog is not null, "the mascot");
        ContinueLine("newbie-mascot-welcome", "the mascot's welcome");
        ContinueLine("newbie-mascot-to-the-gift", "the mascot's line to the gift");

        Until(() => User.CurrentStepNewbie.Value == 2 && Newbie?.handGift is { GameObject.ActiveSelf: true } && !Loading, 1800, "the hand on the gift");
        Wait(60);
        Picture("newbie-gift-hand");
        WalkAndTap(() => Newbie?.npcGift, () => Newbie?.handGift is not { GameObject.ActiveSelf: true } || GiftRewards is not null, "the gift");
        Until(() => GiftRewards?.btnClose is { GameObject.ActiveInHierarchy: true }, 1200, "the gift's rewards");
        Wait(30);
        Picture("newbie-gift-rewards");
        Tap(() => GiftRewards?.btnClose, "the rewards' close button");

        Until(() => Newbie is { } t && t.Awaited.Contains(EventName.CLICK_INVENTORY) && User.CurrentStepNewbie.Value == 4, 1800, "the hand on the bag");
        Wait(40);
        Picture("newbie-bag-hand");
        Tap(() => Hud.buttonFuntionUI?.btnInventory, "the bag button");
        Until(() => NewbieScreens.Lifted is not null, 1200, "the hand on a piece of clothing");
        Wait(40);
        Picture("newbie-clothing-hand");
        Tap(() => NewbieScreens.LiftedButton, "the piece of clothing the hand points at");
        Until(() => NewbieScreens.Lifted is { } lifted && lifted == ItemScreens.Inventory!.View.btnClose!.GameObject
            && Newbie is { } t && t.Awaited.Contains(EventName.BACK_INVENTORY), 1200, "the hand on the bag's close button");
        Wait(40);
        Picture("newbie-clothing-worn");
        Tap(() => NewbieScreens.LiftedButton, "the bag's close button");
        ContinueLine("newbie-mascot-outfit", "the mascot's line on the outfit");

        Until(() => Newbie?.handGameMaster is { GameObject.ActiveSelf: true }, 1800, "the hand on the game master");
        Wait(60);
        Picture("newbie-game-master-hand");
        WalkAndTap(() => Newbie?.npcMasterGame, () => TutorialDialog is not null, "the game master");
        ContinueLine("newbie-game-master", "the game master's line");
        FirstClawGame();

        Until(() => User.CurrentStepNewbie.Value == 6 && Newbie is { Started: true } && !Loading && TutorialDialog is not null, 3600, "the mascot after the first game");
        ContinueLine("newbie-mascot-after-the-game", "the mascot's line after the game");
        Until(() => TutorialDialog is not null && Newbie is { Awaited.Count: 0 }, 1200, "the mascot's goodbye");
        ContinueLine("newbie-mascot-goodbye", "the mascot's goodbye");
        Until(() => User.IsCompleteNewbie.Value && InCity && CitySetup.Current!.GameObject.Scene.Name == SceneNameConfig.MapCityNew, 3600, "the city after the tutorial");
    }

    /// <summary>
    /// The child walked with the keys into the person's circle, then the person tapped where the nearest thing under
    /// the pointer is the person and no part of the interface covers them, until <paramref name="done"/> (arriving may
    /// already open their talk).
    /// </summary>
    private void WalkAndTap(Func<MyHouse.BaseNPC?> person, Func<bool> done, string what)
    {
        WalkTo(() => CitySetup.Current?.Player.Transform, () => person()?.Transform.Position,
            () => person()?.TriggerDetectPlayer is { InArea: true } || done(), what, Stuck("the child walking to " + what));
        Wait(30);
        Picture("newbie-by-" + what.Replace("the ", "", StringComparison.Ordinal).Replace(' ', '-'));
        TapPointUntil((out string blocked) =>
        {
            blocked = what + " out of sight";
            return person() is { } npc ? TapPointOn(npc) : null;
        }, done, what, 3600);
    }

    /// <summary>The tutorial's line read whole, then its "Tiếp tục" tapped once, and the dialog gone.</summary>
    private void ContinueLine(string name, string what)
    {
        var at = Vector2.Zero;
        PopupDialogNewbie? shown = null;
        ReadLine(name, what, p => at = p);
        Do(() => shown = TutorialDialog);
        Do(() => RealInput.MoveTo(at));
        Wait(2);
        Do(RealInput.Down);
        Wait(3);
        Do(RealInput.Up);
        Watched(() => shown is null || shown.IsDestroyed || !shown.GameObject.ActiveInHierarchy, 600, what + " to close on \"Tiếp tục\"", () => "the line still shown");
    }

    /// <summary>
    /// The claw machine from the game master's choice: started, every turn steered over the toy with the arrow keys
    /// and the claw button tapped, and its result left, back into the tutorial.
    /// </summary>
    private void FirstClawGame()
    {
        Until(() => JoinCard(GameType.ClawMachine) is not null, 1800, "the game choice");
        Wait(40);
        Picture("newbie-game-choice");
        Tap(() => JoinCard(GameType.ClawMachine)?.btn, "the claw machine's card");
        Until(() => Claw?.ClawToyUI?.btnStart is { GameObject.ActiveInHierarchy: true } && !Loading, 3000, "the claw machine's start");
        Wait(60);
        Picture("newbie-claw-start");
        Tap(() => Claw?.ClawToyUI?.btnStart, "the claw machine's start button");
        Tap(() => Claw?.ClawToyUI?.btnStartGame, "the claw machine's tap to start");
        Until(() => Claw is { CanPlay: true }, 1800, "the claw machine to play");
        Wait(60);
        Picture("newbie-claw-play");
        ClawTurns();
        CloseResourceNotice(5);
        Wait(60);
        Picture("newbie-claw-result");
        Tap(() => Claw?.ResultPopup?.btnQuit, "the claw machine result's way out");
    }

    private static readonly Dictionary<Key, string> ArrowNames = new() { [Key.Left] = "Left", [Key.Right] = "Right", [Key.Up] = "Up", [Key.Down] = "Down" };

    /// <summary>
    /// Each turn: the arrows held until the carriage is over the toy, then the claw button tapped; until the result.
    /// On slow frames a held arrow carries the carriage past the toy and back, so a turn steers for a few seconds at
    /// most and then lets the claw down where it is, as a child would.
    /// </summary>
    private void ClawTurns()
    {
        const int steerFrames = 240;
        var keys = new HeldKeys();
        var none = new HashSet<string>(StringComparer.Ordinal);
        var tap = -1;
        var over = 0;
        var steered = 0;
        var taken = false;
        var overShot = Numbered("newbie-claw-over-the-toy");
        Until(() =>
        {
            if (Claw is not { } game || game.LastResult is not null)
            {
                keys.Hold(none);
                return true;
            }
            if (tap >= 0)
            {
                tap++;
                if (tap == 2)
                    RealInput.Down();
                else if (tap == 5)
                    RealInput.Up();
                else if (tap > 5 && game.ClawMachine!.State != ClawMachineState.FreeMove)
                    tap = -1;
                else if (tap == 90)
                    tap = -1;
                return false;
            }
            if (!game.CanPlay || game.ClawMachine?.State != ClawMachineState.FreeMove)
            {
                keys.Hold(none);
                over = 0;
                steered = 0;
                return false;
            }
            var wanted = steered++ < steerFrames
                ? ClawSteering.Wanted(game).Select(k => ArrowNames[k]).ToHashSet(StringComparer.Ordinal)
                : none;
            keys.Hold(wanted);
            over = wanted.Count == 0 ? over + 1 : 0;
            if (over < 5 || RealInput.Reach(game.ClawToyUI?.btnClaw, out _) is not { } at)
                return false;
            taken = taken || Snap(overShot);
            Debugger.Log("Road play: the claw let down after " + steered + " frames of steering" + (steered > steerFrames ? ", short of the toy" : ""), LogLevel.NORMAL);
            RealInput.MoveTo(at);
            tap = 0;
            over = 0;
            steered = 0;
            return false;
        }, 36000, "the claw machine's turns");
    }
}
