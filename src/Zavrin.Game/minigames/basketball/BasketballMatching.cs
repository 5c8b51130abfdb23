/*
 * Runs the matching as a chain of callbacks. Start places and dresses the characters, then
 * Matching sets off the server call and the IEMatching routine side by side. The routine leads
 * through the search, OnMatchingDone, the opponent's walk and a pause to SetupUIGamePlay. No step
 * of that chain waits for the server, so play can open before GameData is filled; StartCall is
 * there to be awaited for that.
 */
using System.Collections;
using Commons.Scripts.API;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Typography;
using Zavrin.MiniGame;

namespace Zavrin.MiniGames.Basketball;

/// <summary>
/// The matching screen: picks the bot opponent, starts the game on the server, spins the search reel, walks the
/// opponent in and hands over to the play screen.
/// </summary>
public sealed class BasketballMatching : Behaviour
{
    public const string BotFallbackName = "BotAhihi";
    public const string BotFrame = "AVATAR_FRAME_LEVEL_622fd876-4e7f-44bb-bb86-81c0d66ee129";

    /// <summary>
    /// Worn when the bot's own list is null or holds three entries or fewer: a bot with 3 gets
    /// these four, one with 4 keeps its own. SetupUIMatching passes on a copy, not this shared
    /// list.
    /// </summary>
    public static readonly IReadOnlyList<string> BotFallbackEquipment =
    [
        "1833b01f-bbd7-4202-bebf-03926671f6fa", "4fc60002-8749-439c-9985-b858d887d5e2",
        "3ccf674f-cdcd-459d-ba04-a8a4612106ac", "916ef0fc-7194-4a3d-a875-fd48d1086853",
    ];

    public AvatarDisplay? avatarPlayer;
    public AvatarDisplay? avatarOtherPlayer;
    public BasketballPlayer? player;
    public BasketballPlayer? otherPlayer;
    public Camera? cameraIntro;
    public BasketballGamePlay? gameplay;
    public BasketballFinding? basketballFinding;
    public Text? txtNameBot;
    public GameObject? otherPlayerFinding;
    public GameObject? otherPlayerReal;
    public BasketballData? basketballData;

    /// <summary>The running start call, for whoever waits on the match start.</summary>
    public Task? StartCall { get; private set; }
    /// <summary>
    /// Counted before the request goes out, so failed starts are included.
    /// </summary>
    public int StartCalls { get; private set; }

    /// <summary>
    /// The play screen's data wins over this screen's own. With neither set, each read builds a new
    /// default object, so changes made to it are lost.
    /// </summary>
    private BasketballData Positions => gameplay?.basketballData ?? basketballData ?? new BasketballData();

    protected override void Start()
    {
        SetPositionComponent();
        SetupUIMatching();
        Matching();
    }

    public void SetPositionComponent()
    {
        // Position comes before facing, because SetTargetLookAt works out the yaw once from where
        // the character stands.
        var data = Positions;
        player?.SetPositionPlayer(data.positionPlayerMatching);
        player?.SetTargetLookAt(cameraIntro?.Transform);
        otherPlayer?.SetPositionPlayer(data.positionOtherPlayerMatchingStart);
    }

    /// <summary>
    /// Only switches what is shown; it picks no bot and starts no search.
    /// </summary>
    public void SetupUIFinding()
    {
        cameraIntro?.GameObject.SetActive(true);
        gameplay?.GameObject.SetActive(false);
        GameObject.SetActive(true);
    }

    public void SetupUIMatching()
    {
        if (gameplay is null)
            return;
        // Must come first: the outfit, avatar and name shown later are read from BotInfo.
        gameplay.RandomBot();
        avatarPlayer?.InitMine();
        player?.InitSkinPlayer(MasterManager.DataManager?.UserDataVariable.Equipments.Value);
        otherPlayer?.GameObject.SetActive(false);
        // A bot that comes without clothes wears the court's own bot outfit.
        otherPlayer?.InitSkinPlayer(gameplay.BotInfo.Equipments is { Count: > 3 } worn ? worn : [.. BotFallbackEquipment]);
        avatarOtherPlayer?.InitOther(gameplay.BotInfo);
        if (txtNameBot is not null)
            txtNameBot.Value = "--";
        otherPlayerFinding?.SetActive(true);
        otherPlayerReal?.SetActive(false);
    }

    public void Matching()
    {
        // Not awaited; a failed request is caught inside and leaves GameData null.
        StartCall = OnMatchingAPI();
        StartRoutine(IEMatching());
    }

    public async Task OnMatchingAPI()
    {
        StartCalls++;
        try
        {
            var reply = await ServicesManager.APIServices.PostAsync<MiniGameDataDTO>(ZavrinEndPoint.START_GAME, new MiniGameDTO { gameType = GameType.Basketball },
                error =>
                {
                    if (error.StatusCode == HttpCode.Locked)
                        PopupManager.Instance.HideLoading(MiniGameData.CALL_GET_DATA);
                }, null, true, 3, null);
            // The play screen may have been destroyed while the request was under way.
            if (gameplay is not null && !gameplay.IsDestroyed)
                gameplay.GameData = reply;
        }
        catch (Exception e)
        {
            // The match is played all the same, against the court's own bot list, and its end is sent without a run.
            Debugger.Log("Call api start game fail " + e.Message, LogLevel.ERROR);
            if (gameplay is not null && !gameplay.IsDestroyed)
                gameplay.GameData = null;
        }
    }

    public IEnumerator IEMatching()
    {
        // Without a reel the handover takes about 1 + 1.85 + 1.5 = 4.35 seconds.
        yield return new WaitForSeconds(1);
        if (basketballFinding is not null)
            basketballFinding.FindPlayer(OnMatchingDone);
        else
            OnMatchingDone();
    }

    public void OnMatchingDone()
    {
        otherPlayerFinding?.SetActive(false);
        otherPlayerReal?.SetActive(true);
        otherPlayer?.GameObject.SetActive(true);
        if (txtNameBot is not null)
            txtNameBot.Value = Text.Escape(gameplay?.BotInfo.DisplayName);
        OtherPlayerMovement(OnOtherPlayerMovementDone);
    }

    public void OtherPlayerMovement(Action? callback)
    {
        if (otherPlayer is not { } other)
        {
            // With no opponent to walk in, the chain still goes on.
            callback?.Invoke();
            return;
        }
        var euler = MathUtil.ToEulerDegrees(other.Transform.Rotation);
        // Yaw 0 faces +Z, so -80 faces almost along -X. It is fixed, not derived from the walk's
        // start and end positions.
        other.Transform.Rotation = MathUtil.FromEulerDegrees(euler.X, -80, euler.Z);
        other.GameObject.SetActive(true);
        other.SetAnimPlayer(BasketballPlayerAnim.Walk);
        Tweens.To(() => other.Transform.Position, p => other.Transform.Position = p, Positions.positionOtherPlayerMatchingEnd, 1.85f).SetTarget(other)
            .OnComplete(() =>
            {
                // Turned only on arrival, since the yaw depends on the final spot.
                other.SetTargetLookAt(cameraIntro?.Transform);
                other.SetAnimPlayer(BasketballPlayerAnim.Idle);
                callback?.Invoke();
            });
    }

    public void OnOtherPlayerMovementDone() => StartRoutine(SetupGamePlay());

    public IEnumerator SetupGamePlay()
    {
        yield return new WaitForSeconds(1.5f);
        SetupUIGamePlay();
    }

    public void SetupUIGamePlay()
    {
        cameraIntro?.GameObject.SetActive(false);
        gameplay?.GameObject.SetActive(true);
        // Hiding this object does not end the method, so the countdown below still starts.
        GameObject.SetActive(false);
        gameplay?.CountDowntimePlay();
    }
}
