/*
 * Shows caught words one at a time on a single reused card. Init queues a word and starts the card
 * if none is open; CloseLater then takes the next word or closes the pop-up. The controller polls
 * IsClawVfxRunning to learn when the last word is over.
 */
using System.Collections;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Engine.Routines;

namespace Zavrin.MiniGame.ClawToy;

/// <summary>The word pop-up: each caught toy's word shows on a card and is said, one after another.</summary>
public sealed class ClawVfx : Behaviour
{
    public Func<Transform, VfxItem>? itemPrefab;
    public float timeClose = 2f;
    private readonly List<VfxItem> _listItem = [];
    private ClawToyController? _controller;
    private readonly Queue<GameWordDTO> _queueItem = new();
    public MiniGameDataDTO? clawToyConfigSO;
    public Transform? tfParent;
    /// <summary>
    /// 1 while a card is open and 0 when idle; Init reads it to decide between showing a word now
    /// and leaving it queued.
    /// </summary>
    private int _countItem;
    private Routine? _closing;

    public bool IsClawVfxRunning { get; private set; }

    public IReadOnlyList<VfxItem> Items => _listItem;

    public void Initalized(ClawToyController controller)
    {
        IsClawVfxRunning = false;
        _controller = controller;
    }

    public void Init(GameWordDTO gameWord)
    {
        IsClawVfxRunning = true;
        // With timeClose at 2, words that arrive at 0 and 1 seconds show from 0 to 2 and from 2 to
        // 4; the second waits in the queue.
        _queueItem.Enqueue(gameWord);
        ShowHideVfx(true);
        if (_countItem == 0)
        {
            _countItem = 1;
            CreateItem(_queueItem.Dequeue());
        }
    }

    public void Init(int index)
    {
        var words = clawToyConfigSO?.gameLevels?.FirstOrDefault()?.words;
        if (words is not null && index >= 0 && index < words.Count)
            Init(words[index]);
    }

    private void CreateItem(GameWordDTO word)
    {
        // The first word builds the card and later ones refill it. If no card can be built, the
        // sound and the closing delay still run, so the pop-up closes as usual.
        if (_listItem.Count < _countItem && itemPrefab is not null && tfParent is not null)
        {
            var card = itemPrefab(tfParent);
            card.Init(word);
            _listItem.Add(card);
        }
        else if (_countItem - 1 < _listItem.Count)
            _listItem[_countItem - 1].Init(word);
        PlaySound(word.audioClip);
        _closing = StartRoutine(CloseLater());
    }

    private IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(timeClose);
        if (_queueItem.Count > 0)
            CreateItem(_queueItem.Dequeue());
        else
        {
            ShowHideVfx(false);
            HideAllItem();
        }
    }

    private void PlaySound(Engine.Audio.AudioClip? clip)
    {
        if (clip is null)
        {
            Debugger.Log("audioNull", LogLevel.NORMAL);
            return;
        }
        _controller?.Sound?.PlaySoundEffect(clip);
    }

    public void ShowHideVfx(bool isShow)
    {
        GameObject.SetActive(isShow);
        IsClawVfxRunning = isShow;
    }

    public void HideAllItem()
    {
        foreach (var card in _listItem)
            card.GameObject.SetActive(false);
        _countItem = 0;
    }

    public void StopVfx()
    {
        // The pending close is stopped first, or it could later hide a pop-up opened after this
        // call.
        StopRoutine(_closing);
        _queueItem.Clear();
        ShowHideVfx(false);
        HideAllItem();
    }
}
