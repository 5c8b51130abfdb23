/*
 * Dresses the shared result popup for the claw machine. The HUD calls SetActive first and SetData
 * second; SetData then picks the face, title and sounds by the static MODE. For a player still in
 * the newbie stage it also brings in the pointing hand half a second later, on the quit button.
 */
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;

namespace Zavrin.MiniGame.ClawToy;

/// <summary>The claw machine's result popup: the framework's result with a happy or sad face and, in the newbie run, the pointing hand.</summary>
public sealed class ClawToySummary : MiniGameResultPopup
{
    private ClawToyController? _controller;
    public GameObject? objContentPopup;
    public GameObject? happyEmoji;
    public GameObject? sadEmoji;
    public HandMovement? handNewbie;

    public override void Initialize(MiniGameController controller)
    {
        base.Initialize(controller);
        // Stays null for a controller of another type; the popup then works without sound.
        _controller = controller as ClawToyController;
    }

    public void SetActive(bool isActive)
    {
        objContentPopup?.SetActive(isActive);
        GameObject.SetActive(isActive);
        ReBuilderPopup();
    }

    public override void SetData(MiniGameResultResponseDTO resultResponse)
    {
        base.SetData(resultResponse);
        // Hidden on each fill, so a hand left from an earlier result does not show; the delayed
        // call below brings it back for newbies.
        handNewbie?.GameObject.SetActive(false);
        var sound = _controller?.Sound;
        // Training ends with the happy face and a fixed title whatever the result, and also pauses
        // the background music, which ReStartGame starts again.
        if (MiniGameController.MODE == MiniGameMode.Training)
        {
            Faces(happy: true);
            if (txtTitle is not null)
                txtTitle.Value = TextTerms.COMMON_complete;
            sound?.PlaySoundEndGame();
            sound?.PauseSoundBG();
        }
        else
        {
            // The sad face needs this exact key. Any other content, a missing one included, gives
            // the happy face.
            Faces(happy: resultResponse.congratulationContent != "LEARNING_TRY_AGAIN");
            if (txtTitle is not null)
                txtTitle.Value = Utils.GetLocalize(resultResponse.congratulationContent ?? string.Empty);
            sound?.PlaySoundEndGame();
        }
        if (MasterManager.DataManager?.UserDataVariable.IsCompleteNewbie.Value == false && handNewbie is not null && btnQuit is not null)
        {
            var quit = btnQuit.GameObject;
            // The popup or its button can be destroyed within the half second, so both are checked
            // again before the hand is moved.
            Tweens.DelayedCall(0.5f, () =>
            {
                if (!handNewbie.IsDestroyed && !quit.IsDestroyed)
                    handNewbie.SetPosHandBackInventory(quit);
            }, true).SetTarget(this);
        }
    }

    private void Faces(bool happy)
    {
        happyEmoji?.SetActive(happy);
        sadEmoji?.SetActive(!happy);
    }
}
