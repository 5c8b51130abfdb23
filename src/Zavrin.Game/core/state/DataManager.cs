using System.Text.Json;
using Zavrin.Common;
using Zavrin.Engine.Rendering;
using Zavrin.Model;

namespace Zavrin;

/// <summary>
/// The registry of shared data: every feature finds its data containers here, through
/// <see cref="MasterManager.DataManager"/>. Also holds the realtime game configurations, the
/// chat-ban configuration with its blocked-word filter, the avatar-frame picture cache and per-login flags.
/// </summary>
public class DataManager : DataAsset, IClearable
{
    private MapDataSO mapDataSo = new();
    public ItemDataSO itemDataSOVN = new();
    public ItemDataSO itemDataSOEN = new();
    private BotDataSO botDataSO = new();
    private InventoryDataVariable inventoryDataSo = new();
    private UserDataVariable userDataVariable = new();
    private ClothesSetsSO clothesSetsSO = new();
    private NPCDataSO npcDataSo = new();
    private RewardSO rewardSO = new();
    private UpComingNotificationSO upComingNotificationSO = new();
    private BotInfoCollection botInfoCollection = new();
    private ValueAsset<string> HouseId = new(string.Empty);
    private UpdateConfigSO updateConfigSO = new();
    private UIGlobalConfigSO uiGlobalConfigSO = new();
    private LearningDataSO learningDataSO = new();
    private FriendTableSO realtimeFriendTableSO = new();
    private MobileNotificationSO mobileNotificationSO = new();
    private RedDotSO redDotSo = new();
    private InventoryDataVariable cacheInfoItem = new();
    private ItemInventoryDataSO itemInventoryDataSO = new();
    private SkinDataSO skinDataSO = new();
    private ParentsSO parentsSO = new();
    private ResetPWSO resetPWSO = new();
    private LocationDataSO locationDataSO = new();
    private NPCDetailsSO npcDetailsSO = new();
    private NPCNewbieDetailsSO npcNewbieDetailsSO = new();
    private NPCTalkQuestsSO npcTalkQuestsSO = new();
    private ValueAsset<int> remainTime = new();
    private ChangeStatusUserSO changeStatusUserSO = new();
    private ChangeStatusLocalSO changeStatusLocalSO = new();
    private ValueAsset<long> numberDerevUdeTicket = new();
    private VersionSO versionSO = new();
    private HomeDataSO homesDataSO = new();
    private MaterialItemUserSO materialItemUserSO = new();
    private PetSelectedVariable petSelectedVariable = new();
    private MyHouseInitSO myHouseInitSO = new();
    private NPCDataToCreateInMapSO npcDataToCreateInMapSO = new();
    private StickLevelConfigSO stickLevelConfigSO = new();
    private EventRedDot eventRedDot = new();
    private HintSO hintSO = new();
    private TutorialFeatureConfigSO tutorialFeatureConfigSO = new();
    private QuestDataSO questDataSO = new();
    private AchievementSo achievementSo = new();
    private ValueAsset<float> myPetHealth = new();
    private ValueAsset<int> valuePetHungry = new();
    private ValueAsset<int> valuePetTired = new();
    private LimitTimePlaySO limitTimePlaySO = new();
    public SessionalEventItemSpawnDataSO SessionalEventItemSpawnDataSO = new();
    // The features whose head-up display buttons the city and the house show; the house tutorial shows none.
    public FeatureDisplayConfigClientSO FeatureDisplayConfigClientMainGameSO = new()
    {
        Features = [FeatureEnum.CHAT, FeatureEnum.MAIL, FeatureEnum.MY_HOUSE, FeatureEnum.MINIGAME, FeatureEnum.ARENA, FeatureEnum.QUEST],
    };
    public FeatureDisplayConfigClientSO FeatureDisplayConfigClientMyhouseSO = new() { Features = [FeatureEnum.CHAT, FeatureEnum.MAIL] };
    public FeatureDisplayConfigClientSO FeatureDisplayConfigClientTutorialMyhouseSO = new();
    public FeatureDisplayConfigClientSO FeatureDisplayConfigClientTutorialMainGameSO = new();
    public ValueAsset<long> GoldAvailable = new();
    public FriendDataSO myFriend = new();
    public OnlineRewardConfigSO OnlineRewardConfig = new();
    public PickUpSpwanConfigSO PickUpSpwanConfigSO = new();
    private SetFogEnvironmentSO setFogEnvironmentSo = new();
    private TipsConfig englishTips = new();
    private TipsConfig vietnameseTips = new();
    public ItemDataSO ItemDataSO = new();
    public ValueAsset<bool> IsJoinMinigame = new();

    public MapDataSO MapDataSo => mapDataSo;
    public BotDataSO BotDataSO => botDataSO;
    public InventoryDataVariable InventoryDataSo => inventoryDataSo;
    public UserDataVariable UserDataVariable => userDataVariable;
    public ClothesSetsSO ClothesSetsSO => clothesSetsSO;
    public NPCDataSO NpcDataSo => npcDataSo;
    public RewardSO RewardSO => rewardSO;
    public UpComingNotificationSO UpComingNotificationSO => upComingNotificationSO;
    public BotInfoCollection BotInfoCollection => botInfoCollection;
    public UpdateConfigSO UpdateConfigSO => updateConfigSO;
    public UIGlobalConfigSO UiGlobalConfigSO => uiGlobalConfigSO;
    public LearningDataSO LearningDataSO => learningDataSO;
    public FriendTableSO RealtimeFriendTableSO => realtimeFriendTableSO;
    public MobileNotificationSO MobileNotificationSO => mobileNotificationSO;
    public RedDotSO RedDotSo
    {
        get
        {
            // The red dots look new items up in the item data holder, which they cannot name themselves.
            redDotSo.GetItems ??= itemInventoryDataSO.GetItems;
            return redDotSo;
        }
    }
    public InventoryDataVariable CacheInfoItem => cacheInfoItem;
    public ItemInventoryDataSO ItemInventoryDataSO => itemInventoryDataSO;

    /// <summary>The item of the id in the current language's catalogue, if any.</summary>
    public ItemModel? FindItem(string? itemId) => ItemDataSO.ListItemData.FirstOrDefault(item => item.ItemId == itemId);
    public SkinDataSO SkinDataSO => skinDataSO;
    public ParentsSO ParentsSO => parentsSO;
    public ResetPWSO ResetPWSO => resetPWSO;
    public LocationDataSO LocationDataSO => locationDataSO;
    public NPCDetailsSO NpcDetailsSO => npcDetailsSO;
    public NPCNewbieDetailsSO NpcNewbieDetailsSO => npcNewbieDetailsSO;
    public NPCTalkQuestsSO NpcTalkQuestsSO => npcTalkQuestsSO;
    public ValueAsset<int> RemainTime => remainTime;
    public ChangeStatusUserSO ChangeStatusUserSO => changeStatusUserSO;
    public ChangeStatusLocalSO ChangeStatusLocalSO => changeStatusLocalSO;
    public ValueAsset<long> NumberDerevUdeTicket => numberDerevUdeTicket;
    public VersionSO VersionSO => versionSO;
    public HomeDataSO HomesDataSO => homesDataSO;
    public MaterialItemUserSO MaterialItemUserSO => materialItemUserSO;
    public PetSelectedVariable PetSelectedVariable => petSelectedVariable;
    public MyHouseInitSO MyHouseInitSO => myHouseInitSO;
    public NPCDataToCreateInMapSO NpcDataToCreateInMapSO => npcDataToCreateInMapSO;
    public StickLevelConfigSO StickLevelConfigSO => stickLevelConfigSO;
    public EventRedDot EventRedDot => eventRedDot;
    public HintSO HintSO => hintSO;
    public TutorialFeatureConfigSO TutorialFeatureConfigSO => tutorialFeatureConfigSO;
    public QuestDataSO QuestDataSO => questDataSO;
    public AchievementSo AchievementSo => achievementSo;
    public ValueAsset<float> MyPetHealth => myPetHealth;
    public ValueAsset<int> ValuePetHungry => valuePetHungry;
    public ValueAsset<int> ValuePetTired => valuePetTired;
    public LimitTimePlaySO LimitTimePlaySO => limitTimePlaySO;
    public SetFogEnvironmentSO SetFogEnvironmentSo => setFogEnvironmentSo;
    public TipsConfig EnglishTips => englishTips;
    public TipsConfig VietnameseTips => vietnameseTips;
    private MiniGamePlayCountSO currentMiniGamePlayCountSO = new();
    private DerevUdeConfigDto? derevUdeConfig;
    private Dictionary<GameType, object> realtimeGameConfigs = new();
    private BlockWordsController? blockWordsController;
    private BanChatConfigResponseDto? banChatConfig;

    public List<Vehicle> vehicles = new();

    /// <summary>Avatar-frame pictures by key; a key the content has no picture for holds null.</summary>
    public Dictionary<string, Texture2D?> DictionaryAvatarFrame = new(StringComparer.Ordinal);

    public bool IsLogged { get; set; }

    /// <summary>Setting null is ignored.</summary>
    public MiniGamePlayCountSO CurrentMiniGamePlayCount
    {
        get => currentMiniGamePlayCountSO;
        set
        {
            if (value is not null)
                currentMiniGamePlayCountSO = value;
        }
    }

    public DerevUdeConfigDto? DerevUdeConfig => derevUdeConfig;

    public BanChatConfigResponseDto? BanChatConfig => banChatConfig;

    public void SetDerevUdeConfig(DerevUdeConfigDto derevUdeConfig) => this.derevUdeConfig = derevUdeConfig;

    /// <summary>Whether the build is under the stores' review (from the game configuration).</summary>
    public bool IsReviewing { get; set; }

    public void SetOnlineRewardConfig(Tessaly.APIDataType.OnlineRewardConfig? config) => OnlineRewardConfig.Config = config;

    /// <summary>The NPC details, quest talks and newbie details looked up afresh from their lists.</summary>
    public void RebuildNpcLookups()
    {
        npcDetailsSO.Map();
        npcTalkQuestsSO.Map();
        npcNewbieDetailsSO.Map();
    }

    public string GetHouseId() => HouseId.Value;

    public void SetHouseId(string value) => HouseId.Value = value;

    public void SetDataBotInfo(List<UserModel> bots) => botInfoCollection.Replace(bots);

    /// <summary>Picks the item catalogue of the current language: "en-US" English, "vi" Vietnamese, else unchanged.</summary>
    public void SetDataSoByLanguage()
    {
        switch (MasterManager.SettingGeneralSO?.GetLanguageSO())
        {
            case "en-US": ItemDataSO = itemDataSOEN; break;
            case "vi": ItemDataSO = itemDataSOVN; break;
        }
    }

    /// <summary>
    /// Replaces the configurations: only the typing race and the two quiz-arena types are read, as
    /// <see cref="DerevUdeConfigDto"/>. Invalid JSON fails after the entries before it were stored.
    /// </summary>
    public void SetRealtimeGameConfigs(Dictionary<GameType, string> realtimeGameConfigs)
    {
        this.realtimeGameConfigs = new Dictionary<GameType, object>();
        foreach (var (gameType, json) in realtimeGameConfigs)
        {
            if (gameType is not (GameType.TypingRace or GameType.DerevUde or GameType.DEREVUDE_KNOCKOUT))
                continue;
            var config = JsonSerializer.Deserialize<DerevUdeConfigDto>(json, GameJson.Options);
            if (config is not null)
                this.realtimeGameConfigs[gameType] = config;
        }
    }

    public object? GetRealtimeGameConfig(GameType gameType) => realtimeGameConfigs.GetValueOrDefault(gameType);

    public T? GetRealtimeGameConfig<T>(GameType gameType) where T : class => GetRealtimeGameConfig(gameType) as T;

    /// <summary>The chat filter of the game configuration, once it has arrived.</summary>
    public BlockWordsController? BlockWordsController => blockWordsController;

    public void SetBanChatConfig(BanChatConfigResponseDto banChatConfig)
    {
        this.banChatConfig = banChatConfig;
        blockWordsController = new BlockWordsController(banChatConfig);
    }

    /// <summary>Whether blocked words were found, and the text with them masked; nothing is blocked before a configuration arrives.</summary>
    public (bool found, string result) ReplaceBlockWordsChat(string content)
    {
        if (blockWordsController is null)
            return (false, content);
        var found = blockWordsController.ReplaceBlockWordsChat(content, out var masked);
        return (found, masked);
    }

    public bool ReplaceBlockWordsName(string content)
        => blockWordsController is not null && blockWordsController.ReplaceBlockWordsName(content, out _);

    public List<string> GetBlockWordsChat() => Filter.GetBlockWordsChat();

    public List<string> GetBlockWordsName() => Filter.GetBlockWordsName();

    /// <summary>The picture of the key, loaded once; a concurrent request for the same key keeps the first result.</summary>
    public async Task<Texture2D?> GetAvatarFrame(string key)
    {
        if (DictionaryAvatarFrame.TryGetValue(key, out var cached))
            return cached;
        var loaded = await ContentController.Instance.Get<Texture2D>(key);
        DictionaryAvatarFrame.TryAdd(key, loaded);
        return loaded;
    }

    /// <summary>Resets the per-login state.</summary>
    /// <summary>The minimap's friends, from the user directory's accepted friends once it has loaded them.</summary>
    public void InitMyFriendInMap() => myFriend.Init();

    public void Clear()
    {
        IsLogged = false;
        DictionaryAvatarFrame.Clear();
        setFogEnvironmentSo.Clear();
        OnlineRewardConfig.Clear();
        SessionalEventItemSpawnDataSO.Clear();
        learningDataSO.Clear();
        achievementSo.Clear();
    }

    private BlockWordsController Filter
        => blockWordsController ?? throw new InvalidOperationException("The blocked-word filter is installed with the game configuration; none has arrived yet.");
}
