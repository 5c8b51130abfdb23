using Zavrin.Engine.Async;
using System.Globalization;
using Zavrin.Engine.Core;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.Common;

/// <summary>What an avatar badge is drawn from.</summary>
public class AvatarData
{
    public string? uniqueName;
    public string? displayName;
    public int level;
    public List<string>? characterEquiment;

    public static AvatarData GetMyData()
    {
        var user = MasterManager.DataManager?.UserDataVariable;
        return new AvatarData
        {
            uniqueName = user?.AvatarFrameUniqueName.Value,
            displayName = user?.DisplayName.Value,
            level = user?.Level.Value ?? 0,
            characterEquiment = user?.Equipments.Value,
        };
    }

    /// <summary>Another player's badge, dressed as their figure is: without a full outfit, in the default one.</summary>
    public static AvatarData ConvertToAvatarData(Zavrin.Model.UserModel data) => new()
    {
        displayName = data.DisplayName,
        level = data.Level,
        characterEquiment = SimpleSkinPlayer.VerifyDataFromBackend(data.Equipments),
        uniqueName = data.AvatarFrameUniqueName,
    };
}

/// <summary>
/// A user's avatar badge: the head and upper-body pictures of the user's clothes, the worn frame around them,
/// the name and the level. Pictures are "avatar_" and the equipment id; the frame is the frame's unique name.
/// </summary>
public class AvatarDisplay : Behaviour
{
    public Image? imgHeadAvatar;
    public Image? imgBodyAvatar;
    public Image? imgWingsAvatar;
    public Image? imgIconAvatar;
    public bool isSubName;
    public List<Text> tmpNames = new();
    public Text? tmpLevel;
    public string levelFormat = "{0}";

    private string _defaultName = string.Empty;
    private Sprite? _defaultFrame;
    private Sprite? _defaultHeadAvatar;
    private Sprite? _defaultBodyAvatar;
    private int _pictureCall;

    /// <summary>Keeps the template's name and pictures; call once the badge's parts are set.</summary>
    public void CaptureDefaults()
    {
        if (tmpNames.Count > 0)
            _defaultName = tmpNames[0].Value;
        _defaultFrame = imgIconAvatar?.Sprite;
        _defaultHeadAvatar = imgHeadAvatar?.Sprite;
        _defaultBodyAvatar = imgBodyAvatar?.Sprite;
    }

    public void InitMine() => InitCommon(AvatarData.GetMyData());

    public void InitOther(Zavrin.Model.UserModel data) => InitCommon(AvatarData.ConvertToAvatarData(data));

    public void InitCommon(AvatarData data)
    {
        try
        {
            SetTextDisplayName(data.displayName);
            SetFrameAvatar(data.uniqueName ?? string.Empty).Forget("Frame picture");
            SetImageAvatarCommon(data.characterEquiment ?? []).Forget("Avatar picture");
            SetTextLevel(data.level);
        }
        catch (Exception e) when (e is NullReferenceException or InvalidOperationException)
        {
            Debugger.Log("Error to init common avatar", LogLevel.ERROR);
        }
    }

    public void SetTextDisplayName(string? displayName)
    {
        var text = isSubName ? (displayName ?? string.Empty).ToUpper(CultureInfo.CurrentCulture) : displayName ?? string.Empty;
        foreach (var label in tmpNames)
            label.Value = text;
    }

    public async Task SetFrameAvatar(string frameKey)
    {
        if (MasterManager.DataManager is not { } data)
            return;
        var texture = await data.GetAvatarFrame(frameKey);
        var sprite = texture is null ? null : new Sprite(texture);
        foreach (var image in new[] { imgWingsAvatar, imgIconAvatar })
        {
            if (image is not null && !image.IsDestroyed)
                SetPicture(image, sprite);
        }
    }

    /// <summary>
    /// Head and upper-body pictures, one id at a time; ids of other parts are loaded and not shown. Before the
    /// look catalogue has arrived no id has a part yet, so the walk waits for it, and only the newest of the
    /// walks that waited goes on.
    /// </summary>
    public async Task SetImageAvatarCommon(List<string> data)
    {
        var call = ++_pictureCall;
        var skins = MasterManager.DataManager?.SkinDataSO;
        var ids = data.ToList();
        if (skins is { IsReady: false })
        {
            await skins.WhenReady();
            if (IsDestroyed || call != _pictureCall)
                return;
        }
        foreach (var id in ids)
        {
            var part = skins?.GetEquipmentItemType(id) ?? ItemTypeEnum.None;
            if (part == ItemTypeEnum.None)
                continue;
            var texture = await ItemContent.GetImageById(ItemContent.AvatarPrefix + "_" + id);
            if (IsDestroyed)
                return;
            if (texture is null)
                continue;
            var target = part switch
            {
                ItemTypeEnum.UPPER_BODY => imgBodyAvatar,
                ItemTypeEnum.HEAD => imgHeadAvatar,
                _ => null,
            };
            if (target is not null)
                SetPicture(target, new Sprite(texture));
        }
    }

    public void SetTextLevel(int level)
    {
        if (tmpLevel is not null)
            tmpLevel.Value = string.Format(CultureInfo.InvariantCulture, levelFormat, level);
    }

    public void ResetToDefault()
    {
        SetTextDisplayName(_defaultName);
        if (imgIconAvatar is not null)
            SetPicture(imgIconAvatar, _defaultFrame);
        if (imgHeadAvatar is not null)
            SetPicture(imgHeadAvatar, _defaultHeadAvatar);
        if (imgBodyAvatar is not null)
            SetPicture(imgBodyAvatar, _defaultBodyAvatar);
    }

    /// <summary>A layer without a picture draws nothing (an image without a sprite would fill its rectangle).</summary>
    private static void SetPicture(Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.Color = sprite is null ? Color.Clear : Color.White;
    }
}
