using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Runtime;
namespace Zavrin;

/// <summary>
/// The downloadable-content service: the start-up content check with progress and retry, single downloads
/// on demand, the game configuration fetch and asset loading by catalogue key. Kept across scene loads.
/// </summary>
public partial class ContentController : Singleton<ContentController>
{
    public enum AssetType
    {
        None = 0,
        Skins = 1,
        ModelHouse = 2,
        ModelMyHouseFurniture = 3,
        ImageHouseBuildingDecoration = 4,
        ImageHouseBuildingIndoorFurniture = 5,
        ImageHouseBuildingOther = 6,
        ImageHead = 7,
        ImageUpperBody = 8,
        ImageFoot = 9,
        ImageAvatar = 10,
        ModelShopHouseItem3D = 11,
        ModelNPC = 12,
        AudioNPC_VN = 13,
        AudioNPC_EN = 14,
        MapCity = 15,
        Tutorial = 16,
    }

    /// <summary>The kinds the start-up makes sure of, in order, each with the one key that stands for it.</summary>
    public static readonly IReadOnlyList<(AssetType Kind, string Key)> _listAsset =
    [
        (AssetType.Skins, "SkinDataSO_Common.asset"),
        (AssetType.ModelHouse, "1b30658f-923d-43ad-878a-47540ac4d5d8"),
        (AssetType.ModelMyHouseFurniture, "0ce4bc03-aeb2-4312-a456-8918d56bc0c2"),
        (AssetType.ImageAvatar, "avatar_e01da4d2-fa56-4b89-b6a4-709ea55acac7"),
        (AssetType.ModelShopHouseItem3D, "House_Item_In_Shop_0ce4bc03-aeb2-4312-a456-8918d56bc0c2"),
        (AssetType.ModelNPC, "NPC_MYHOUSE"),
        (AssetType.AudioNPC_VN, "Chungtasehocgihomnaynhi_MIDDLE_AGE_WOMAN_vi.wav"),
        (AssetType.AudioNPC_EN, "Whatwillwebelearningtoday_MIDDLE_AGE_WOMAN_en.wav"),
        (AssetType.MapCity, SceneNameConfig.MapCityNew + SceneDescription.FileExtension),
    ];

    /// <summary>The content catalogue the app points at its content server; none in a build without content.</summary>
    public static ContentService? Catalogue { get => CatalogueSlot.Value; private set => CatalogueSlot.Value = value; }
    private static readonly RuntimeLocal<ContentService?> CatalogueSlot = new();

    /// <summary>Makes <paramref name="catalogue"/> the content catalogue; disposing the result puts the previous one back.</summary>
    public static Swap UseCatalogue(ContentService? catalogue) => Swap.In(() => Catalogue, c => Catalogue = c, catalogue);

    /// <summary>
    /// Whether the component runs the start-up sequence (which ends in "Login") when it starts; a host that opens
    /// its own scene on content it has already checked, as the developers' scripted runs do, turns it off.
    /// </summary>
    public static bool RunsStartUp { get => RunsStartUpSlot.Value; set => RunsStartUpSlot.Value = value; }
    private static readonly RuntimeLocal<bool> RunsStartUpSlot = new(true);

    /// <summary>Clears the downloaded content when the component starts.</summary>
    public bool isClearCache;

    private Task? _initialization;

    // The catalogue's initialisation begun before the component is made, for its first InitializeCatalogue to take.
    private static readonly RuntimeLocal<(ContentService Catalogue, Task Initialization)?> InitializationAheadSlot = new();

    /// <summary>
    /// Starts the catalogue's initialisation now, before the component that uses it is made: its first request (the
    /// content server's first secure connection) then goes out beside the rest of the start-up.
    /// </summary>
    public static void InitializeAhead()
    {
        if (Catalogue is { } catalogue)
            InitializationAheadSlot.Value = (catalogue, catalogue.InitializeAsync());
    }

    /// <summary>Starts the catalogue's initialisation once; a failed one is tried again on the next call.</summary>
    public Task InitializeCatalogue()
    {
        var catalogue = Catalogue ?? throw new ContentException("No content catalogue is configured.");
        if (_initialization is null || _initialization.IsFaulted || _initialization.IsCanceled)
        {
            var ahead = InitializationAheadSlot.Value;
            InitializationAheadSlot.Value = null;
            _initialization = ahead is { } begun && ReferenceEquals(begun.Catalogue, catalogue) ? begun.Initialization : catalogue.InitializeAsync();
        }
        return _initialization;
    }

    /// <summary>True once the catalogue answered (for the splash).</summary>
    public bool IsCatalogueReady => _initialization is { IsCompletedSuccessfully: true };

    /// <summary>True when the last initialisation failed (the content check then offers its retry).</summary>
    public bool CatalogueFailed => _initialization is { IsFaulted: true } or { IsCanceled: true };

    private static FrameAwaiter Frames => EngineRuntime.Current.Frames;
}
