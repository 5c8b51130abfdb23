using System.Numerics;
using System.Text.Json;
using System.Text.RegularExpressions;
using Commons.Scripts.API;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.Model;
using Zavrin.UiKit;

namespace Zavrin.Login.Security;

/// <summary>
/// Linking an e-mail address to the account and removing it, each confirmed by a mailed code: the entry form
/// asks for the code, the code form sends it, and the success notice leads to the opposite entry form.
/// </summary>
public sealed partial class EmailLinkForms
{
    public EmailLinkForms(Transform parent)
    {
        Link = new AccountPopup(parent, "PopupLinkedEmail", TextTerms.Localize("EMAIL_title"), new Vector2(600, 380));
        ipfEmail = FormLayout.Input(Link.Card, TextTerms.Localize("EMAIL_placeholder"), new Vector2(70, 110), new Vector2(460, 62));
        txtError = FormLayout.ErrorLine(Link.Card, new Vector2(76, 176), 450);
        btnLinked = FormLayout.Button(Link.Card, TextTerms.Localize("EMAIL_link"), new Vector2(150, 250), new Vector2(300, 72), UiTheme.Green);
        ipfEmail.OnValueChanged.AddListener(OnChangeEmail);
        ipfEmail.OnEndEdit.AddListener(OnEndEditEmail);
        btnLinked.OnClick.AddListener(() => _ = OnClickLinked());
        Link.X.OnClick.AddListener(Link.Hide);
        Link.CloseBig.OnClick.AddListener(Link.Hide);
        Link.Keys.Fields.Add(ipfEmail);
        Link.Keys.Confirm = btnLinked;
        btnLinked.Interactable = false;

        Remove = new AccountPopup(parent, "PopupRemoveEmail", TextTerms.Localize("EMAIL_remove_title"), new Vector2(600, 340));
        txtLinked = FormLayout.Label(Remove.Card, string.Empty, new Vector2(40, 100), new Vector2(520, 50), 26, UiTheme.Ink, Engine.UI.Core.TextAnchor.MiddleCenter);
        btnRemoveEmail = FormLayout.Button(Remove.Card, TextTerms.Localize("EMAIL_remove"), new Vector2(150, 220), new Vector2(300, 72), UiTheme.Red);
        btnRemoveEmail.OnClick.AddListener(() => _ = OnClickRemoveEmail());
        Remove.X.OnClick.AddListener(Remove.Hide);
        Remove.CloseBig.OnClick.AddListener(Remove.Hide);

        LinkCode = new EmailCodeForm(parent, unlink: false, this);
        UnlinkCode = new EmailCodeForm(parent, unlink: true, this);
    }

    public AccountPopup Link { get; }
    public AccountPopup Remove { get; }
    public InputField ipfEmail { get; }
    public Text txtError { get; }
    public Text txtLinked { get; }
    public Button btnLinked { get; }
    public Button btnRemoveEmail { get; }
    public EmailCodeForm LinkCode { get; }
    public EmailCodeForm UnlinkCode { get; }

    /// <summary>The entry from the settings: the link form without a linked address, the remove form with one.</summary>
    public async Task CheckLinkedEmail()
    {
        UserModel account;
        try
        {
            account = await ServicesManager.APIServices.GetAsync<UserModel>(ZavrinEndPoint.GET_USER_INFO);
        }
        catch (RestCallException)
        {
            return;
        }
        if (string.IsNullOrEmpty(account.Email2))
        {
            ShowLink();
            return;
        }
        txtLinked.Value = OtpCodeForm.FormatEmail(account.Email2);
        Remove.Show();
    }

    public void ShowLink()
    {
        ipfEmail.SetTextWithoutNotify(string.Empty);
        txtError.GameObject.SetActive(false);
        btnLinked.Interactable = false;
        Link.Show();
    }

    private void OnChangeEmail(string text)
    {
        var noBlanks = PopupLogin.RemoveBlanks(text);
        if (noBlanks != text)
        {
            ipfEmail.Text = noBlanks;
            return;
        }
        ValidateEmail();
    }

    /// <summary>Leaving the field checks the address once more, as typing does.</summary>
    public void OnEndEditEmail(string text) => ValidateEmail();

    /// <summary>A well-formed address enables Link and is kept for the code form; anything else disables it quietly.</summary>
    public void ValidateEmail()
    {
        var address = ipfEmail.Text.Trim();
        var valid = EmailPattern().IsMatch(address);
        btnLinked.Interactable = valid;
        if (valid)
        {
            txtError.GameObject.SetActive(false);
            MasterManager.DataManager!.ResetPWSO.linkedemail = address;
        }
    }

    private async Task OnClickLinked()
    {
        var email = MasterManager.DataManager!.ResetPWSO.linkedemail;
        try
        {
            await ServicesManager.APIServices.PostAsync<JsonElement?>(ZavrinEndPoint.LINK_EMAIL, new LinkedEmailModel { email = email }, ex =>
            {
                txtError.Value = TextTerms.Localize(AccountErrors.IsRefusal(ex) ? AccountErrors.Body(ex)?.Message : ex.Message);
                txtError.GameObject.SetActive(true);
            }, null, true, 3, null);
        }
        catch (RestCallException)
        {
            return;
        }
        Link.Hide();
        LinkCode.EnableWhenOpen();
    }

    private async Task OnClickRemoveEmail()
    {
        try
        {
            await ServicesManager.APIServices.PostAsync<JsonElement?>(ZavrinEndPoint.UNLINK_EMAIL, new UnLinkEmailModel(), ex =>
                AccountErrors.ShowNotice(TextTerms.Localize(AccountErrors.IsRefusal(ex) ? AccountErrors.Body(ex)?.Message : ex.Message)), null, true, 3, null);
        }
        catch (RestCallException)
        {
            return;
        }
        Remove.Hide();
        UnlinkCode.txtEmail.Value = txtLinked.Value;
        UnlinkCode.EnableWhenOpen();
    }

    internal void Linked(bool unlink)
    {
        var user = MasterManager.DataManager!.UserDataVariable;
        user.SetLinkedEmail(unlink ? null : MasterManager.DataManager.ResetPWSO.linkedemail);
        PopupManager.Instance.ShowPopupResetPW(TextTerms.COMMON_notification,
            TextTerms.Localize(unlink ? "SETTING_account_notice_unlink_email_success" : "LINK_EMAIL_NOTICE_LINK_SUCESS"), TextTerms.COMMON_button_close, () =>
            {
                if (unlink)
                    ShowLink();
                else
                    _ = CheckLinkedEmail();
            }, false, EButtonType.Rectangle_Blue);
    }

    [GeneratedRegex(@"^[a-zA-Z0-9._%+-]+@[a-zA-Z0-9.-]+\.(com|org|net|edu|gov|info|me|vn)$")]
    private static partial Regex EmailPattern();
}

/// <summary>The code form of the e-mail link (sends the address with the code) and of its removal (the code only).</summary>
public sealed class EmailCodeForm : OtpCodeForm
{
    private readonly bool _unlink;
    private readonly EmailLinkForms _forms;

    public EmailCodeForm(Transform parent, bool unlink, EmailLinkForms forms)
        : base(parent, unlink ? "PopupConfirmRemoveEmail" : "PopupConfirmEmail", TextTerms.Localize("OTP_title"))
    {
        _unlink = unlink;
        _forms = forms;
    }

    protected override bool ResetHidesValidity => !_unlink;

    protected override async Task<JsonElement?> ConfirmRequest(string code, Action<APIException> onError)
        => _unlink
            ? await ServicesManager.APIServices.PostAsync<JsonElement?>(ZavrinEndPoint.UNLINK_EMAIL_VERIFICATION, new UnlinkEmailOTPModel { otp = code }, onError, null, true, 3, null)
            : await ServicesManager.APIServices.PostAsync<JsonElement?>(ZavrinEndPoint.LINK_EMAIL_VERIFICATION,
                new LinkedEmailOTPModel { email = Shared.linkedemail, otp = code }, onError, null, true, 3, null);

    protected override async Task<JsonElement?> ResendRequest(Action<APIException> onError)
        => _unlink
            ? await ServicesManager.APIServices.PostAsync<JsonElement?>(ZavrinEndPoint.UNLINK_EMAIL, new UnLinkEmailModel(), onError, null, true, 3, null)
            : await ServicesManager.APIServices.PostAsync<JsonElement?>(ZavrinEndPoint.LINK_EMAIL, new LinkedEmailModel { email = Shared.linkedemail }, onError, null, true, 3, null);

    protected override string RefusedText(APIException ex)
        => _unlink ? base.RefusedText(ex) : TextTerms.Localize(AccountErrors.Body(ex)?.Message);

    protected override string? ResendRefusedText(APIException ex) => _unlink ? null : TextTerms.Localize(AccountErrors.Body(ex)?.Message);

    protected override void OnSuccess(JsonElement reply)
    {
        Hide();
        _forms.Linked(_unlink);
    }
}
