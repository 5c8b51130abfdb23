using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>The one-time-code popup of the first e-mail: an accepted code records the e-mail and leads to the PIN creation screen.</summary>
public sealed class ParentsVerifyOTP : OneTimeCodePopup
{
    public ParentsFormatMails parentsFormatMails = null!;
    public ParentsCreateOTP parentsCreateOTP = null!;

    public static ParentsVerifyOTP Build(Transform parent)
    {
        var (panel, card, _) = ParentsKit.Popup(parent, "VerifyEmail", ParentTerms.PARENT_enter_verification_code, new Vector2(720, 420));
        var popup = panel.AddComponent<ParentsVerifyOTP>();
        popup.BuildCommon(card);
        panel.SetActive(false);
        return popup;
    }

    /// <summary>Ready for the code just sent to <paramref name="address"/>; the first countdown runs 60 s.</summary>
    public void EnableWhenOpen(string address)
    {
        sentTo = address;
        ResetAll();
        btnResend.Interactable = false;
        btnConfirm.Interactable = false;
        StartCountdown(FirstCountdownSeconds);
    }

    protected override void Accepted()
    {
        StopTimerAsync();
        MasterManager.DataManager!.UserDataVariable.SetEmail(sentTo);
        parentsCreateOTP.GameObject.SetActive(true);
        Hide();
    }

    public override void OnClickBack()
    {
        ParentArea.Sound();
        StopTimerAsync();
        parentsFormatMails.GameObject.SetActive(true);
        ResetAll();
        Hide();
    }
}
