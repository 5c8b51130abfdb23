using Zavrin.Common;
using Zavrin.Model;

namespace Zavrin.Login.Profile;

/// <summary>A sample outfit for laying out the preview cells: the parts, their items and whose skin they are.</summary>
public sealed class SOItemInfoTestData : DataAsset
{
    public List<BodyPositionEnum> PartData = new();
    public List<ItemInfo> ItemDatas = new();
    public UserModel? UserInfo;
    public List<string> SkinCurrentUser = new();
    public List<string> SkinCurrent = new();
}
