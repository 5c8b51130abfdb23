using System.Text.Json;
using Commons.Scripts.API;
using Zavrin.API;
using Zavrin.Common;

namespace Zavrin;

/// <summary>
/// The frame popup's rules: the list with owned frames first, the selection and its change button, and
/// wearing a frame, which the player's record, the user directory and the device's copy then follow.
/// </summary>
public class AvatarFrameChoice
{
    private AvatarFrameModel? _selected;

    /// <summary>Owned frames first, then the others, each group in the server's order.</summary>
    public static List<AvatarFrameModel> Order(IEnumerable<AvatarFrameModel> frames)
        => frames.Where(f => f.IsOwner).Concat(frames.Where(f => !f.IsOwner)).ToList();

    public AvatarFrameModel? Selected => _selected;

    /// <summary>The selected frame can be worn: owned and not the one worn now.</summary>
    public bool CanChange => _selected is { IsOwner: true } && !string.Equals(_selected.UniqueName, Worn, StringComparison.Ordinal);

    public static string Worn => WornName(MasterManager.DataManager?.UserDataVariable.AvatarFrameUniqueName.Value);

    /// <summary>The frame a record wears: a record that comes without one wears the default frame, as its badge shows.</summary>
    public static string WornName(string? uniqueName) => string.IsNullOrEmpty(uniqueName) ? SOAvatar.DefaultAvatarFrame : uniqueName;

    public void Select(AvatarFrameModel frame) => _selected = frame;

    public static Task<List<AvatarFrameModel>> Load(Action<APIException>? onError = null) => APIMasterCall.GetAvatarFrame(onError);

    /// <summary>Wears the selected frame; on success the worn name is the server's and is kept on the device.</summary>
    public async Task<bool> Change()
    {
        if (_selected?.Id is not { } id || !CanChange)
            return false;
        var uniqueName = _selected.UniqueName ?? string.Empty;
        var reply = await ServicesManager.APIServices.PutAsync<string>(APIMasterCall.Path(ZavrinEndPoint.PUT_USER_AVATAR_FRAME, id), null,
            ex => PopupManager.Instance.ShowNotice(TextTerms.COMMON_notification, TextTerms.Localize(ErrorMessage(ex)), TextTerms.COMMON_button_close, null, true));
        var user = MasterManager.DataManager?.UserDataVariable;
        // The directory holds the player's own record only when someone's list brought it there; its absence is
        // no fault, so the quiet look-up.
        if (user?.Value?.Id is { } me && SocketDataManager.IsActive && SocketDataManager.Instance.Users.TryGetValue(me, out var record))
            record.AvatarFrameUniqueName = uniqueName;
        WornAvatarFrame.Save(reply ?? uniqueName);
        user?.SetAvatarFrameID(uniqueName);
        if (user?.Value is { } own)
            own.AvatarFrameUniqueName = uniqueName;
        return true;
    }

    /// <summary>The error body's message code, or the failure's own message when the body has none.</summary>
    private static string ErrorMessage(APIException ex)
    {
        try
        {
            return ex.Content is { Length: > 0 } content && JsonSerializer.Deserialize<Zavrin.Model.BaseApiErrorModel>(content, GameJson.Options)?.Message is { Length: > 0 } message
                ? message
                : ex.Message;
        }
        catch (JsonException)
        {
            return ex.Message;
        }
    }
}
