using Zavrin.Common;
using Zavrin.Engine.Rendering;

namespace Zavrin;

/// <summary>The item pictures and shop models of downloadable content, by item id.</summary>
public static class ItemContent
{
    public const string DefaultIconKey = "icon_default_item";

    public const string ShopModelPrefix = "House_Item_In_Shop_";

    /// <summary>The prefix of the avatar-badge pictures: "avatar_" and the equipment item id.</summary>
    public const string AvatarPrefix = "avatar";

    public static string GetId3DInShop(string? id) => ShopModelPrefix + id;

    public static bool ContentResourceExists(string key) => ContentController.Instance.ContentResourceExists(key);

    /// <summary>The picture of a key; null when none exists or the load fails (logged).</summary>
    public static async Task<Texture2D?> GetImageById(string id)
    {
        try
        {
            return await ContentController.Instance.Get<Texture2D>(id);
        }
        catch (Exception e)
        {
            Debugger.Log("GetImageById Error: " + e.Message, LogLevel.ERROR);
            return null;
        }
    }

    public static Task<Texture2D?> GetDefaultImageIcon() => GetImageById(DefaultIconKey);

    /// <summary>The picture of a key, or the default item icon when there is none.</summary>
    public static async Task<Texture2D?> LoadImageContent(string key)
    {
        try
        {
            return await GetImageById(key) ?? await GetDefaultImageIcon();
        }
        catch (Exception)
        {
            return await GetDefaultImageIcon();
        }
    }
}
