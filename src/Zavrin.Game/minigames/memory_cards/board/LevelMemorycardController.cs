using System.Collections;
using System.Numerics;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;
using Zavrin.Engine.Tweening;

namespace Zavrin.MiniGame.MemoryCards;

/// <summary>
/// The board: the current level's words become pairs of cards laid out in a grid sized to their count. The
/// first level is dealt with a scatter-and-place shuffle; later levels are dealt face down in a shuffled order,
/// on card objects reused from level to level. Pictures and sounds of the later levels download meanwhile.
/// </summary>
public sealed partial class LevelMemorycardController : Behaviour
{
    public const int ScatterMoves = 4;
    public const float ScatterStep = 0.5f;
    public const float PlaceTime = 1f;

    public Func<Transform, ItemMemoryCard>? item;
    public GridLayoutGroupToWorldSpace? tfItem;
    public Transform? cardLayer;
    public ContentSizeControl? content;
    public List<Transform> listAllPosTf = [];
    public int LevelCurrent;
    public List<ItemMemoryCard> listItem = [];
    public List<Vector3> listDfPos = [];
    public List<Vector3> listAllPos = [];
    public List<Vector3> listPosMove = [];
    public LevelMemoryCardConfig config = new();
    private List<string> _colorsTotal = [];
    private List<string> _colorsCurrent = [];
    private List<GameLevelDTO> _dataAllLevel = [];
    private List<GameWordDTO> _dataLevelCurrent = [];
    private int _countmoveRandom;
    private MemoryCardController? _controller;
    public Tween? tween;
    private string _backColour = MemoryCardColors.Pairs[0];

    /// <summary>The card data of the current level, in board order.</summary>
    public IReadOnlyList<GameWordDTO> DataLevelCurrent => _dataLevelCurrent;

    public int LevelCount => _dataAllLevel.Count;

    /// <summary>While the first level is being dealt.</summary>
    public bool IsShuffling { get; private set; }

    public IEnumerable<ItemMemoryCard> ShownCards => listItem.Where(card => card.GameObject.ActiveSelf);

    protected override void Awake()
    {
        listAllPos = listAllPosTf.Select(t => t.Position).ToList();
        _colorsTotal = [.. MemoryCardColors.Pairs];
    }

    public void CreateLevel(MemoryCardController controller)
    {
        _controller = controller;
        _dataAllLevel = controller.Data.Data?.gameLevels ?? [];
        config.levels = _dataAllLevel;
        controller.IsShowingItem = false;
        BuildCardList();
        _backColour = _colorsTotal[Random.Shared.Next(_colorsTotal.Count)];
        _colorsCurrent = [.. _colorsTotal];
        foreach (var datum in _dataLevelCurrent)
        {
            var card = NewCard();
            InitCard(card, datum);
            card.ShowItem();
        }
        PlaceAtSlots(immediately: true);
        StartRoutine(ReadSlotsAtEndOfFrame());
        CheckDownloadAsset();
        controller.GetListIdWordInLevel();
    }

    private IEnumerator ReadSlotsAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        tfItem?.Test2();
        listDfPos = tfItem?.GetListPosItem() ?? [];
    }

    /// <summary>The cards of the first level at or after the current one that deals any, A then B for each word.</summary>
    private void BuildCardList()
    {
        _dataLevelCurrent.Clear();
        var index = MemoryCardDeck.DealtLevel(_dataAllLevel, LevelCurrent);
        Debugger.Log("level" + index, LogLevel.NORMAL);
        if (index < _dataAllLevel.Count)
            _dataLevelCurrent.AddRange((_dataAllLevel[index].words ?? []).SelectMany(MemoryCardDeck.CardsOf));
        content?.SetLayoutGirdMemorycard(_dataLevelCurrent.Count);
        tfItem?.SetSlots(_dataLevelCurrent.Count);
    }

    private ItemMemoryCard NewCard()
    {
        var card = item!(cardLayer ?? Transform);
        listItem.Add(card);
        return card;
    }

    private void InitCard(ItemMemoryCard card, GameWordDTO datum)
    {
        card.SourceWord = SourceOf(datum);
        card.InitItem(_controller!, datum, _backColour);
        if (content?.grid is { } grid)
            card.GameObject.RectTransform!.SizeDelta = grid.CellSize;
    }

    private GameWordDTO? SourceOf(GameWordDTO datum) =>
        _dataAllLevel.SelectMany(level => level.words ?? []).FirstOrDefault(word => word.id == datum.id && word.contentType == datum.contentType);

    /// <summary>Puts the shown cards on the grid's slots in list order, at once or sliding there.</summary>
    private void PlaceAtSlots(bool immediately)
    {
        if (tfItem is null)
            return;
        tfItem.Test2();
        var slots = tfItem.GetListPosItem();
        var cards = ShownCards.ToList();
        for (var i = 0; i < cards.Count && i < slots.Count; i++)
        {
            // A reused card may have been cut short in its flip or pop.
            cards[i].Transform.KillTweens();
            cards[i].Transform.LocalScale = Vector3.One;
            cards[i].Transform.Rotation = Quaternion.Identity;
            if (immediately)
                cards[i].Transform.Position = slots[i];
            else
                cards[i].MoveToPos(slots[i]);
        }
        tfItem.Test2();
    }

    public void RandomSortItem(Action? done)
    {
        // The window may have changed size since the board woke.
        listAllPos = listAllPosTf.Select(t => t.Position).ToList();
        foreach (var card in ShownCards)
            card.HideItemScale();
        IsShuffling = true;
        StartRoutine(Shuffle(done));
    }

    private IEnumerator Shuffle(Action? done)
    {
        var cards = ShownCards.ToList();
        if (listDfPos.Count == 0 && tfItem is not null)
            listDfPos = tfItem.GetListPosItem();
        var scatter = listAllPos.Count > 0 ? listAllPos : listDfPos;
        do
        {
            _countmoveRandom++;
            foreach (var card in cards.Where(_ => scatter.Count > 0))
                card.MoveToPos(scatter[Random.Shared.Next(scatter.Count)]);
            yield return new WaitForSeconds(ScatterStep);
        }
        while (_countmoveRandom < ScatterMoves);
        listPosMove = [.. listDfPos];
        foreach (var card in cards.Where(_ => listPosMove.Count > 0))
        {
            var slot = Random.Shared.Next(listPosMove.Count);
            card.MoveToPos(listPosMove[slot]);
            listPosMove.RemoveAt(slot);
        }
        tween = Tweens.DelayedCall(PlaceTime, () =>
        {
            IsShuffling = false;
            done?.Invoke();
        });
    }

    public void NextLevel()
    {
        if (_controller is not { } controller)
            return;
        controller.IsShowingItem = false;
        LevelCurrent++;
        var failed = controller.Data.wordDownloadFail;
        foreach (var level in _dataAllLevel)
            level.words?.RemoveAll(failed.Contains);
        failed.Clear();
        DeActiveAllItem();
        BuildCardList();
        _colorsCurrent = [.. _colorsTotal];
        Utils.Shuffle(_dataLevelCurrent);
        _backColour = _colorsTotal[Random.Shared.Next(_colorsTotal.Count)];
        for (var i = 0; i < _dataLevelCurrent.Count; i++)
        {
            var card = i < listItem.Count ? listItem[i] : NewCard();
            card.GameObject.SetActive(true);
            InitCard(card, _dataLevelCurrent[i]);
            card.HideItem();
            card.SetActiveButton(true);
        }
        PlaceAtSlots(immediately: true);
        controller.GetListIdWordInLevel();
        controller.OnTotalTimeChange?.Invoke(GetTimeLevelCurrent());
    }

    public int GetTimeLevelCurrent() => LevelCurrent < _dataAllLevel.Count ? _dataAllLevel[LevelCurrent].limitValue : 0;

    public bool MaxLevel() => LevelCurrent >= _dataAllLevel.Count - 1;

    /// <summary>Whether every shown card is face up; hidden cards left from a larger level do not count.</summary>
    public bool IsWinLevel() => ShownCards.All(card => card.IsSelected);

    /// <summary>A colour for a matched pair; past six pairs in a level the colours come round again in turn.</summary>
    public string GetColorRandom()
    {
        if (_colorsCurrent.Count == 0)
            _colorsCurrent = [.. _colorsTotal];
        var index = Random.Shared.Next(_colorsCurrent.Count);
        var colour = _colorsCurrent[index];
        _colorsCurrent.RemoveAt(index);
        return colour;
    }

    public List<string> GetIDLevelCurrent()
    {
        var index = MemoryCardDeck.DealtLevel(_dataAllLevel, LevelCurrent);
        return index < _dataAllLevel.Count
            ? (_dataAllLevel[index].words ?? []).Where(MemoryCardDeck.Deals).Select(w => w.id ?? string.Empty).ToList()
            : [];
    }

    public void ResetLevel()
    {
        LevelCurrent = 0;
        _countmoveRandom = 0;
        ClearDataListPosMove();
        _dataLevelCurrent.Clear();
        IsShuffling = false;
    }

    public void ClearDataListPosMove()
    {
        listPosMove.Clear();
        listDfPos.Clear();
        StopAllRoutines();
    }

    public void DestroyItem()
    {
        foreach (var card in listItem)
            Destroy(card.GameObject);
        listItem.Clear();
    }

    public void DeActiveAllItem()
    {
        foreach (var card in listItem)
            card.GameObject.SetActive(false);
    }

    public void HideAllItem()
    {
        foreach (var card in listItem)
            card.HideItemScale();
    }

    public void KillActionRandomDone() => tween?.Kill();
}
