/*
 * Shows one of three reaction looks with its text. The answer and drop calls open the bubble and
 * hide it after 1.5 seconds, while Init only sets the look and text and starts no timer.
 */
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Typography;
using Zavrin.MiniGame.DontFall;

namespace Zavrin;

/// <summary>A short reaction bubble: right, wrong or the balloon going down.</summary>
public class EmojiPopup : Behaviour
{
    public Text? txtNotice;
    public GameObject? objFail;
    public GameObject? objSuccess;
    public GameObject? objDrop;

    public void Init(bool isSuccess)
    {
        if (txtNotice is not null)
            txtNotice.Value = Notice(isSuccess);
        objSuccess?.SetActive(isSuccess);
        objFail?.SetActive(!isSuccess);
        objDrop?.SetActive(false);
    }

    public void RightAnswer() => Show(objSuccess);

    public void WrongAnswer() => Show(objFail);

    public void DropHotAirBalloon() => Show(objDrop);

    private static string Notice(bool isSuccess) => isSuccess ? DontFallTerms.DONTFALL_emoji_right : DontFallTerms.DONTFALL_emoji_wrong;

    private void Show(GameObject? look)
    {
        GameObject.SetActive(true);
        // Only the success look gets the right-answer text, so the drop look shares the
        // wrong-answer one.
        if (txtNotice is not null)
            txtNotice.Value = Notice(look == objSuccess);
        foreach (var each in new[] { objSuccess, objFail, objDrop })
            each?.SetActive(each == look);
        // Cancels the timer of an earlier bubble, found by the id set below; otherwise a bubble
        // reopened after 1 second would vanish half a second later.
        Tweens.Kill(this);
        Tweens.DelayedCall(1.5f, () =>
        {
            if (!IsDestroyed)
                GameObject.SetActive(false);
        }, ignoreTimeScale: true).SetId(this);
    }
}
