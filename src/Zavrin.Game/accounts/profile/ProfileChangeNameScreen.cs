using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Login.Profile;

/// <summary>
/// The editable name of the player's own profile: the name shows as a button; a tap on it (or on the pencil) opens the
/// field, leaving the field sends the new name, and a refusal shows in a toast under it while the name goes back.
/// </summary>
public sealed class ProfileChangeNameScreen : Behaviour
{
    public InputField ipfChangeName = null!;
    public Button btnTextName = null!;
    public Text txtName = null!;
    public Text? txtNameInTitle;
    public Button btnChangeName = null!;
    public Text txtError = null!;
    public ProfileMainScreen mainScreen = null!;
    private DisplayNameChange _change = null!;

    /// <summary>The last change's work, for whoever waits on it.</summary>
    public Task? Changing { get; private set; }

    private static string CurrentName => MasterManager.DataManager?.UserDataVariable.GetDisplayName() ?? string.Empty;

    public void Init(ProfileMainScreen screen, LoginService loginService)
    {
        mainScreen = screen;
        ipfChangeName = screen.NameField;
        btnTextName = screen.BtnChangeName;
        txtName = screen.TxtName;
        txtNameInTitle = screen.AvatarDisplay.tmpNames.FirstOrDefault();
        btnChangeName = screen.BtnEditname;
        txtError = screen.NameToast;
        _change = new DisplayNameChange(loginService);
        btnChangeName.OnClick.AddListener(OnClickButtonName);
        ipfChangeName.OnValueChanged.AddListener(OnChangeIpf);
        ipfChangeName.OnEndEdit.AddListener(text => Changing = OnChangeName(text));
        btnTextName.OnClick.AddListener(ClickTextName);
        SetNames(CurrentName);
        ShowTextName(true);
    }

    /// <summary>The name button and the field take the player's current name.</summary>
    public void ShowTextName() => SetNames(CurrentName);

    /// <summary>The name as a button, or the field being edited: never both.</summary>
    public void ShowTextName(bool isShow)
    {
        btnTextName.GameObject.SetActive(isShow);
        ipfChangeName.GameObject.SetActive(!isShow);
    }

    /// <summary>The name was tapped: the field opens with the keyboard.</summary>
    public void ClickTextName()
    {
        ShowTextName(false);
        Focus();
    }

    /// <summary>The pencil opens the field; it takes the keyboard while it holds the current name.</summary>
    public void OnClickButtonName()
    {
        ShowTextName(false);
        if (string.Equals(ipfChangeName.Text, CurrentName, StringComparison.OrdinalIgnoreCase))
            Focus();
    }

    /// <summary>The name on the button follows what the player types.</summary>
    public void OnChangeIpf(string s) => txtName.Value = Text.Escape(s);

    /// <summary>The player left the field: the name is checked and sent, or refused in the toast.</summary>
    public async Task OnChangeName(string text)
    {
        ShowTextName(true);
        await _change.OnChangeName(text);
        if (IsDestroyed)
            return;
        txtError.Value = _change.Toast ?? string.Empty;
        if (_change.Toast is not null)
            ShowToastMassage();
        SetNames(_change.FieldText);
        if (_change.Toast is null && ProfileDataInitSO.Shared.ProfileModel is { } shown && _change.FieldText == CurrentName)
            shown.DisplayName = CurrentName;
    }

    public void ShowToastMassage() => txtError.GameObject.SetActive(true);

    /// <summary>Hides the name's part of the profile.</summary>
    public void OnCLickClosePopupScene() => GameObject.SetActive(false);

    /// <summary>The name's part opens no popup of its own, so there is none to close.</summary>
    public void OnCLickClosePopup()
    {
    }

    private void Focus()
    {
        ipfChangeName.Select();
        ipfChangeName.ActivateInputField();
    }

    private void SetNames(string name)
    {
        ipfChangeName.SetTextWithoutNotify(name);
        txtName.Value = Text.Escape(name);
        if (txtNameInTitle is not null)
            txtNameInTitle.Value = Text.Escape(name);
    }
}
