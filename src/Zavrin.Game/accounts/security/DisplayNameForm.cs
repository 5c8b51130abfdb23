/*
 * Lets the player edit the display name and hands the change to DisplayNameChange. Show fills the
 * field from the user data, the button runs Change, and the outcome is read back from two places:
 * the refusal in _change.Toast and the name the user data now holds. The popup closes on success
 * and stays open with the reason on a refusal.
 */
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;
using Zavrin.Login.Profile;
using Zavrin.UiKit;

namespace Zavrin.Login.Security;

/// <summary>The display-name form of the account tab: the current name to edit, and the change with its refusal under the field.</summary>
public sealed class DisplayNameForm
{
    private readonly DisplayNameChange _change;

    public DisplayNameForm(Transform parent, LoginService loginService)
    {
        _change = new DisplayNameChange(loginService);
        Popup = new AccountPopup(parent, "PopupDisplayName", TextTerms.Localize("ACCOUNT_name_title"), new Vector2(600, 360));
        ipfDisplayName = FormLayout.Input(Popup.Card, TextTerms.Localize("CREATE_name_placeholder"), new Vector2(70, 100), new Vector2(460, 64));
        // Caps the typed name at 20 characters.
        ipfDisplayName.CharacterLimit = 20;
        txtError = FormLayout.ErrorLine(Popup.Card, new Vector2(76, 170), 450);
        btnConfirm = FormLayout.Button(Popup.Card, TextTerms.Localize("ACCOUNT_name_confirm"), new Vector2(150, 240), new Vector2(300, 72), UiTheme.Green, OnClickConfirm);
        // Any edit takes the last refusal away.
        ipfDisplayName.OnValueChanged.AddListener(_ => FormLayout.SetLine(txtError, string.Empty));
        Popup.X.OnClick.AddListener(Popup.Hide);
        Popup.CloseBig.OnClick.AddListener(Popup.Hide);
        Popup.Keys.Fields.Add(ipfDisplayName);
        Popup.Keys.Confirm = btnConfirm;
    }

    public AccountPopup Popup { get; }
    public InputField ipfDisplayName { get; }
    public Text txtError { get; }
    public Button btnConfirm { get; }

    /// <summary>The last change's work, for whoever waits on it.</summary>
    public Task? Changing { get; private set; }

    /// <summary>
    /// Starts from the current name and a clean error line, so nothing of an abandoned edit
    /// remains; without a DataManager the field is empty.
    /// </summary>
    public void Show()
    {
        ipfDisplayName.SetTextWithoutNotify(MasterManager.DataManager?.UserDataVariable.GetDisplayName() ?? string.Empty);
        FormLayout.SetLine(txtError, string.Empty);
        btnConfirm.Interactable = true;
        Popup.Show();
        FormKeys.Focus(ipfDisplayName);
    }

    /// <summary>
    /// The click handler can't be awaited, so the running task is kept in Changing.
    /// </summary>
    private void OnClickConfirm() => Changing = Change();

    /// <summary>
    /// Disables the button while the change runs, so one press makes one request.
    /// </summary>
    private async Task Change()
    {
        btnConfirm.Interactable = false;
        // Kept to tell afterwards whether the name really changed.
        var before = MasterManager.DataManager?.UserDataVariable.GetDisplayName();
        await _change.OnChangeName(ipfDisplayName.Text);
        btnConfirm.Interactable = true;
        if (_change.Toast is { } refusal)
        {
            // Set without notifying, or the listener that clears txtError would run for a text the
            // player didn't type.
            ipfDisplayName.SetTextWithoutNotify(_change.FieldText);
            FormLayout.SetLine(txtError, refusal);
        }
        else if (MasterManager.DataManager?.UserDataVariable.GetDisplayName() != before || ipfDisplayName.Text == before)
        {
            // Reached when the name changed, say from "An" to "Binh", or when the field still
            // equals the old name and there was nothing to change. With neither a refusal nor a
            // change, the form stays open.
            Popup.Hide();
        }
    }
}
