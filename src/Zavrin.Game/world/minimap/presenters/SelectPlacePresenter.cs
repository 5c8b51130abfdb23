using Zavrin.Common;
using Zavrin.Engine.UI.Controls;
using Zavrin.UiKit;

namespace Zavrin;

/// <summary>
/// A toggled list of fixed places of the camera minimap. Its rows are made on the first opening, sorted by
/// display name, and kept; choosing one selects it in the list and walks the player there. A fixed place
/// that the current map does not hold has nowhere to walk to, so it gets no row.
/// </summary>
public abstract class SelectPlacePresenter<TRecord, TItem>
    where TRecord : class
    where TItem : PlaceItem<TRecord>, new()
{
    private readonly SingleButtonDisableService _diableButtonService;
    private readonly ButtonStyle _style;
    private readonly List<TItem> _items = [];
    private readonly List<Button> _buttons = [];
    private bool _isOpenLstArea;

    protected SelectPlacePresenter(SelectPlaceView view, SingleButtonDisableService diableButtonService, ButtonStyle style)
    {
        this.view = view;
        _diableButtonService = diableButtonService;
        _style = style;
    }

    public SelectPlaceView view { get; }

    public bool IsOpen => _isOpenLstArea;

    public IReadOnlyList<TItem> Items => _items;

    protected List<TRecord> Info { get; set; } = [];

    protected abstract List<TRecord> HardData { get; }

    /// <summary>The list starts open.</summary>
    public void Start()
    {
        OnClickArea();
        view.btnArea.OnClick.AddListener(OnClickArea);
    }

    public void OnClickArea()
    {
        _isOpenLstArea = !_isOpenLstArea;
        view.lstArea.GameObject.SetActive(_isOpenLstArea);
        if (_isOpenLstArea && view.lstArea.ChildCount == 0)
            CreateArea();
        view.rebuilder.Rebuild();
    }

    public void CreateArea()
    {
        foreach (var record in HardData)
            SetLocalName(record);
        Info = [.. HardData.Where(PlaceInCurrentMap).OrderBy(LocalName)];
        if (_items.Count == 0)
        {
            foreach (var record in Info)
            {
                var item = PlaceItems.Create<TItem, TRecord>(view.lstArea, _style);
                item.Initialized(record);
                _items.Add(item);
                _buttons.Add(item.btnItem);
            }
        }
        _diableButtonService.AddAndRegisterButtons([.. _buttons]);
        view.rebuilder.Rebuild();
    }

    protected abstract void SetLocalName(TRecord record);

    protected abstract string? LocalName(TRecord record);

    /// <summary>Takes the record's position from the current map's placement of the same key; false when there is none.</summary>
    protected abstract bool PlaceInCurrentMap(TRecord record);
}

/// <summary>The camera minimap's list of fixed areas.</summary>
public sealed class SelectAreaPresenter(SelectAreaView view, SingleButtonDisableService diableButtonService)
    : SelectPlacePresenter<RegionModel, AreaItem>(view, diableButtonService, new ButtonStyle(UiTheme.Cloud, UiTheme.Title))
{
    public List<RegionModel> LstHardData { get; } =
    [
        new() { Name = "BRAIN_WAR" },
        new() { Name = "STADIUM" },
        new() { Name = "MATH_ARENA" },
    ];

    public List<RegionModel> LstAreaInfo => Info;

    protected override List<RegionModel> HardData => LstHardData;

    protected override void SetLocalName(RegionModel record) => record.SetLocalName();

    protected override string? LocalName(RegionModel record) => record.localName;

    protected override bool PlaceInCurrentMap(RegionModel record)
    {
        var place = MasterManager.DataManager?.LocationDataSO.GetNPCInCurrentMap()
            .FirstOrDefault(p => p.uniqueName is not null && p.uniqueName == record.Name);
        if (place is null)
            return false;
        (record.PositionX, record.PositionY, record.PositionZ) = (place.positionX, place.positionY, place.positionZ);
        record.MapId = place.mapId;
        return true;
    }
}

/// <summary>The camera minimap's list of fixed NPCs.</summary>
public sealed class SelectNpcPresenter(SelectNpcView view, SingleButtonDisableService diableButtonService)
    : SelectPlacePresenter<NPCModel, NPCInMapItem>(view, diableButtonService, new ButtonStyle(UiTheme.Cream, UiTheme.Pink.Fill))
{
    public List<NPCModel> LstHardData { get; } =
    [
        new() { name = "NPC_13_TEACHER" },
        new() { name = "NPC_1_TEACHER" },
        new() { name = "NPC_10_PROFESSOR" },
    ];

    public List<NPCModel> LstNpcInfo => Info;

    protected override List<NPCModel> HardData => LstHardData;

    protected override void SetLocalName(NPCModel record) => record.SetLocalName();

    protected override string? LocalName(NPCModel record) => record.localName;

    protected override bool PlaceInCurrentMap(NPCModel record)
    {
        var place = MasterManager.DataManager?.NpcDataSo.GetNPCInCurrentMap()
            .FirstOrDefault(p => p.uniqueName is not null && p.uniqueName == record.name);
        if (place is null)
            return false;
        (record.positionX, record.positionY, record.positionZ) = (place.positionX, place.positionY, place.positionZ);
        (record.id, record.mapId) = (place.npcId, place.mapId);
        return true;
    }
}
