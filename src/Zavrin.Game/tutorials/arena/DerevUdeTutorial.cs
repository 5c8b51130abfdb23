using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>
/// The quiz arena's first-use guide for a child who holds an arena ticket: the arena among the multiplayer games, then
/// quick play in its lobby. Only the armed button takes a press; a press elsewhere does nothing.
/// </summary>
public sealed class DerevUdeTutorial : FeatureTutorial, IReadyTutorial, ISuccessTutorial
{
    private const float ZoomOut = 50;

    public bool isMutiplayerGameSelectShowDone, isLobbyShowDone;

    public IDerevUdeTutorialScreens? MultiplayerGamesControler { get; set; }

    private static TutorialFeatureConfigSO? Flags => MasterManager.DataManager?.TutorialFeatureConfigSO;

    /// <summary>Places the guide above the multiplayer screens.</summary>
    public static DerevUdeTutorial Attach(Transform canvas)
    {
        var root = GameObject.CreateUI(nameof(DerevUdeTutorial), canvas).RectTransform!;
        root.StretchToParent();
        var tutorial = root.GameObject.AddComponent<DerevUdeTutorial>();
        tutorial.popupMasking = TutorialMasks.Hidden(root, "Masking");
        tutorial.raycastButtonTutorial = TutorialMasks.Gate<RaycastButtonTutorial>(root, "Gate");
        tutorial.updateUntilDoneProgress = TutorialMasks.Gate<UpdateUntilDoneProgress>(root, "Poll");
        return tutorial;
    }

    /// <summary>The screens were created: they are kept for <see cref="Init"/>, and nothing starts here.</summary>
    public void InitIfNeed(IDerevUdeTutorialScreens multiplayerGamesControler) => MultiplayerGamesControler = multiplayerGamesControler;

    /// <summary>Starts the guide when it is due and the child holds an arena ticket.</summary>
    public async Task Init()
    {
        if (!IsReadyTutorial() || MultiplayerGamesControler is not { } screens
            || MasterManager.DataManager?.GetRealtimeGameConfig<DerevUdeConfigDto>(GameType.DerevUde)?.TicketId is not { Length: > 0 } ticket)
            return;
        GetInventoryModel reply;
        try
        {
            reply = await APIMasterCall.GetInfoItems([ticket]);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("Arena ticket unknown: " + e.Message, LogLevel.WARNING);
            return;
        }
        if (IsDestroyed || reply.Items is not [{ Amount: not 0 }, ..])
            return;
        screens.OnLoadedLobby = () => isLobbyShowDone = true;
        screens.OnShowGameItem = () => isMutiplayerGameSelectShowDone = true;
        OnStart();
    }

    public bool IsReadyTutorial() => Flags?.IsJoinDerevUde == true;

    public override void SuccessTutorial()
    {
        if (Flags is { } flags)
            flags.IsJoinDerevUde = false;
    }

    /// <summary>Only the mask goes: success was reported in the last step, and the gates stay as they are.</summary>
    public override void ExitTutorial() => popupMasking?.GameObject.SetActive(false);

    public override void OnStart() => Run(ShowBackdrop, PointAtArena, PointAtQuickPlay, Finish);

    private void ShowBackdrop()
    {
        popupMasking!.SetActiveBackground();
        Next();
    }

    private void PointAtArena() => WaitUntil(() => isMutiplayerGameSelectShowDone, () =>
    {
        var mask = popupMasking!;
        // The spotlight's own dark takes over from the backdrop, which stays to take the presses.
        mask.SetZeroAlphaImageBackground();
        mask.SetActiveMasking();
        foreach (var select in MultiplayerGamesControler!.GameSelectButtons(GameType.DerevUde))
        {
            Arm(select, null, null);
            mask.SetPositionAtTransform(select.Transform);
            // Opened to the whole card: a fixed zoom left its name half in the dark.
            Spotlight(mask, select.Transform, mask.SetActiveHand);
        }
    });

    private void PointAtQuickPlay() => WaitUntil(() => isLobbyShowDone, () =>
    {
        if (MultiplayerGamesControler!.QuickPlayButton is not { } quickPlay)
            return;
        Arm(quickPlay, null, null);
        popupMasking!.SetMoveToTransform(quickPlay.Transform);
    });

    private void Finish()
    {
        SuccessTutorial();
        popupMasking!.Animation_ZoomOut(new Vector3(ZoomOut), ExitTutorial);
    }
}
