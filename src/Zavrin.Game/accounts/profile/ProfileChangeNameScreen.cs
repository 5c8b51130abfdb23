using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Login.Profile;

/// <summary>
/// The editable name of the player's own profile: the pencil focuses the field, leaving the field sends the new name,
/// and a refusal shows in a toast under it while the field goes back to the current name.
/// </summary>
public sealed class ProfileChangeNameScreen : Behaviour
{
    public InputField ipfChangeName = null!;
    public Button btnChangeName = null!;
    public Text txtError = null!;
    public ProfileMainScreen mainScreen = null!;
    private DisplayNameChange _change = null!;

    /// <summary>The last change's work, for whoever waits on it.</summary>
    public Task? Changing { get; private set; }

    public void Init(ProfileMainScreen screen, LoginService loginService)
    {
        mainScreen = screen;
        ipfChangeName = screen.NameField;
        btnChangeName = screen.BtnEditname;
        txtError = screen.NameToast;
        _change = new DisplayNameChange(loginService);
        btnChangeName.OnClick.AddListener(OnClickButtonName);
        ipfChangeName.OnEndEdit.AddListener(text => Changing = OnChangeName(text));
    }

    /// <summary>The field shows the player's current name.</summary>
    public void ShowTextName() => ipfChangeName.Text = MasterManager.DataManager?.UserDataVariable.GetDisplayName() ?? string.Empty;

    public void OnClickButtonName() => ipfChangeName.Select();

    /// <summary>The player left the field: the name is checked and sent, or refused in the toast.</summary>
    public async Task OnChangeName(string text)
    {
        await _change.OnChangeName(text);
        if (IsDestroyed)
            return;
        txtError.Value = _change.Toast ?? string.Empty;
        if (_change.Toast is not null)
            ShowToastMassage();
        ipfChangeName.Text = _change.FieldText;
    }

    public void ShowToastMassage() => txtError.GameObject.SetActive(true);
}
