using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Controls;
using Zavrin.Login.Profile;

namespace Zavrin;

/// <summary>
/// One cell of the frame popup: the frame on the player's own badge, a lock on frames not owned, a red dot on
/// the own profile, and the highlight that follows the selection and the worn frame.
/// </summary>
public sealed class ItemAvatar : Behaviour
{
    public GameObject? BgSelectedOb;
    public GameObject? Bg;
    public GameObject? goLock;
    public DotItem? dotItem;
    public Button? BtnItem;
    public AvatarDisplay? AvatarDisplay;
    public GameObject? noData;
    public ProfileDataInitSO profileDataInitSo = ProfileDataInitSO.Shared;
    public ValueAsset<string>? avatarNameSO;
    private AvatarFrameModel? _avatarFrameModel;

    public AvatarFrameModel? AvatarFrameModel => _avatarFrameModel;

    protected override void Start()
    {
        BtnItem?.OnClick.AddListener(ClickAvatarItem);
        if (avatarNameSO is not null)
            avatarNameSO.Changed += OnWornChanged;
    }

    protected override void OnDestroy()
    {
        BtnItem?.OnClick.RemoveListener(ClickAvatarItem);
        if (avatarNameSO is not null)
            avatarNameSO.Changed -= OnWornChanged;
    }

    public void InitData(AvatarFrameModel? avatarFrameModel)
    {
        _avatarFrameModel = avatarFrameModel;
        var has = avatarFrameModel is not null;
        noData?.SetActive(!has);
        AvatarDisplay?.GameObject.SetActive(has);
        Bg?.SetActive(has);
        if (BtnItem is not null)
            BtnItem.Interactable = has;
        if (avatarFrameModel is null)
            return;
        // Red dots only on the player's own profile.
        dotItem?.SetData(profileDataInitSo.IsMine() ? avatarFrameModel.Id : null);
        goLock?.SetActive(!avatarFrameModel.IsOwner);
        if (AvatarDisplay is { } badge)
        {
            badge.SetFrameAvatar(avatarFrameModel.UniqueName ?? string.Empty).Forget("Frame picture");
            badge.SetImageAvatarCommon(MasterManager.DataManager?.UserDataVariable.Equipments.Value ?? []).Forget("Avatar picture");
        }
        // The worn frame's cell is selected as soon as the list is built.
        if (IsWorn)
            ClickAvatarItem();
    }

    /// <summary>Tells the popup this cell was chosen and marks its red dot seen.</summary>
    public void ClickAvatarItem()
    {
        EventManager.Instance.Notify(EventNameProfile.ClickItemAvatar, this);
        dotItem?.Seen();
    }

    /// <summary>The highlight shows on the worn frame's cell.</summary>
    public void HandleClickAvatar()
    {
        if (IsWorn)
            ShowBgSelected();
        else
            HideBgSelected();
    }

    public void ShowBgSelected() => BgSelectedOb?.SetActive(true);

    public void HideBgSelected() => BgSelectedOb?.SetActive(false);

    public void ResetToDefault() => HideBgSelected();

    private bool IsWorn => avatarNameSO is not null && AvatarFrameChoice.WornName(avatarNameSO.Value) == _avatarFrameModel?.UniqueName;

    private void OnWornChanged(string _) => HandleClickAvatar();
}
