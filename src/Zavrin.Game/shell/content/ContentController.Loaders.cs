using System.Globalization;
using Zavrin.Common;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Engine.Scenes;

namespace Zavrin;

// Assets by catalogue key: an existence test, the key schemes of a few kinds, one failure rule per loader.
public partial class ContentController
{
    public const string DefaultIconKey = "icon_default_item";

    /// <summary>The asset of the key as T, or null when the catalogue has no such key; a load that throws faults the task.</summary>
    public virtual async Task<T?> Get<T>(string key) where T : class
    {
        if (!ContentResourceExists(key))
            return null;
        try
        {
            return await Catalogue!.LoadAsync<T>(key);
        }
        catch (Exception e)
        {
            throw new ContentException(string.Format(CultureInfo.InvariantCulture, "Load Resource Error: \nId: {0} \nMessage: {1}\nStackTrace: {2}", key, e.Message, e.StackTrace), e);
        }
    }

    /// <summary>The assets of the ids, in order; a missing id is logged and skipped. An id asked twice is loaded once.</summary>
    public async Task<Dictionary<string, T>> Gets<T>(List<string> ids) where T : class
    {
        var result = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var id in ids)
        {
            if (result.ContainsKey(id))
                continue;
            var asset = await Get<T>(id);
            if (asset is null)
                Debugger.Log("Không có mẫu nào với id " + id, LogLevel.ERROR);
            else
                result.Add(id, asset);
        }
        return result;
    }

    public async Task<Texture2D?> GetImageById(string id)
    {
        try
        {
            return ContentResourceExists(id) ? await Catalogue!.LoadAsync<Texture2D>(id) : null;
        }
        catch (Exception e)
        {
            Debugger.Log("GetImageById Error: " + e.Message, LogLevel.ERROR);
            return null;
        }
    }

    public Task<Texture2D?> GetImageById(string key, string id) => GetImageById(key + "_" + id);

    public static Task<Texture2D?> GetDefaultImageIcon() => Instance.GetImageById(DefaultIconKey);

    /// <summary>A model's description, or null; asked of the catalogue even when it does not list the key.</summary>
    public async Task<ModelDescription?> GetMyHouseModel(string id)
    {
        try
        {
            return await Catalogue!.LoadAsync<ModelDescription>(id);
        }
        catch (Exception e)
        {
            Debugger.Log(e.Message, LogLevel.ERROR);
            return null;
        }
    }

    /// <summary>Builds the model of the key under the parent, in the parent's space.</summary>
    public Task<GameObject> GetMyHouseModel(string id, Transform parent) => Catalogue!.InstantiateAsync(id, parent);

    public async Task<string?> GetTextAsset(string id)
    {
        try
        {
            return ContentResourceExists(id) ? await Catalogue!.LoadAsync<string>(id) : null;
        }
        catch (Exception e)
        {
            Debugger.Log("GetTextAsset Error: " + e.Message, LogLevel.ERROR);
            return null;
        }
    }

    public async Task<string?> GetTextAssetData(string id)
    {
        try
        {
            return await Catalogue!.LoadAsync<string>(id);
        }
        catch (Exception e)
        {
            Debugger.Log(e.Message, LogLevel.ERROR);
            return null;
        }
    }

    public async Task<AudioClip?> GetAudioContent(string id)
    {
        try
        {
            return await Catalogue!.LoadAsync<AudioClip>(id);
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>Whether the catalogue lists the key (false before it is initialised).</summary>
    public bool ContentResourceExists(object key) => Catalogue?.Locate(key.ToString() ?? string.Empty) is not null;

    /// <summary>Whether the key's content is on the device, answered at once: a check of the local cache files only.</summary>
    public bool CheckAssetDownloaded(object assetKey)
    {
        if (Catalogue is null || !ContentResourceExists(assetKey))
            return false;
        return Catalogue.GetDownloadSizeAsync(assetKey.ToString()!).GetAwaiter().GetResult() == 0;
    }

    public static string GetId3DInShop(string id) => "House_Item_In_Shop_" + id;

    public static string GetPetId3DInteract(string id) => "Model_Pet_Interact_" + id;

    /// <summary>The progress of the running content scene load, 0 to 1.</summary>
    public float SceneLoadProgress { get; private set; }

    /// <summary>Downloads the scene of the key when needed, then loads it; faults when either fails.</summary>
    public async Task LoadSceneAsync(string key, LoadSceneMode mode)
    {
        SceneLoadProgress = 0;
        var catalogue = Catalogue ?? throw new ContentException("No content catalogue is configured.");
        await InitializeCatalogue();
        var status = await catalogue.DownloadAsync(key, new Progress<DownloadStatus>(s => SceneLoadProgress = s.Percent * 0.9f));
        if (status.State != DownloadState.Succeeded)
            throw new ContentException(status.Error ?? "The scene " + key + " could not be downloaded.");
        await catalogue.LoadSceneAsync(key, mode);
        SceneLoadProgress = 1;
    }
}
