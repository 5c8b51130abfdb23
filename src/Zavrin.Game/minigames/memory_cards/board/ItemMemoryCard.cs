using System.Numerics;
using MemoryCard;
using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Tweening;
using Zavrin.Engine.UI.Controls;
using Zavrin.Engine.UI.Images;
using Zavrin.Engine.UI.Typography;

namespace Zavrin.MiniGame.MemoryCards;

/// <summary>
/// One card of the board: a word, a picture or a sound on its face, a shared coloured back. It turns over with a
/// flip, pops and takes its pair's colour when matched, shakes and turns back when the pair was wrong.
/// </summary>
public sealed class ItemMemoryCard : Behaviour
{
    public const float FlipHalf = 0.15f;

    public Button? btnItem;
    public Image? imgIcon;
    public Image? bgImgIcon;
    public Image? imgBorder;
    public Image? imgLighting;
    public Text? txtItemName;
    public Text? txtItemNameSub;
    public GameObject? particleSystem;
    public GameObject? itemOn;
    public GameObject? itemOff;
    public bool IsSelected;
    public GameWordDTO? ItemData;
    public ShakeItem? shakeItem;
    public PointBonus? pointBonus;
    public Sprite? spriteAudio;

    /// <summary>What a picture card shows until its own picture has arrived.</summary>
    public Sprite? spritePlaceholder;
    public AudioClip? audioClip;
    private Vector3 _scale = new(1.3f, 1.3f, 1);
    private Tween? _tweenMove;
    private Tween? _tweenRotate;
    private MemoryCardController? _cardController;
    public TypeItem typeItem;
    public string id = string.Empty;

    /// <summary>The run's word the card was dealt from: a picture that arrives later is taken from it.</summary>
    public GameWordDTO? SourceWord { get; set; }

    /// <summary>Whether the face shows the card's own picture (a picture card waiting for its download does not).</summary>
    public bool ShowsOwnPicture => typeItem == TypeItem.Image && ItemData?.sprite is { } sprite && imgIcon?.Sprite == sprite;

    protected override void Start()
    {
        btnItem?.OnClick.AddListener(OnClickItem);
        _scale = new Vector3(1.3f, 1.3f, 1);
    }

    protected override void Update()
    {
        if (typeItem != TypeItem.Image || ItemData is not { sprite: null } data || SourceWord?.sprite is not { } arrived)
            return;
        data.sprite = arrived;
        ShowPicture(arrived);
    }

    public void InitItem(MemoryCardController controller, GameWordDTO datum, string colour)
    {
        id = datum.id ?? string.Empty;
        _cardController = controller;
        ItemData = datum;
        SetColorItem(colour);
        SetColorBorder(MemoryCardColors.Neutral);
        audioClip = datum.audioClip;
        typeItem = datum.itemType;
        switch (typeItem)
        {
            case TypeItem.Text:
                foreach (var text in Names)
                    text.Value = Zavrin.Engine.UI.Typography.Text.Escape(datum.word ?? string.Empty);
                txtItemName?.GameObject.SetActive(true);
                txtItemNameSub?.GameObject.SetActive(true);
                imgIcon?.GameObject.SetActive(false);
                imgLighting?.GameObject.SetActive(true);
                break;
            case TypeItem.Image:
                // A card reused from an earlier level must not keep that level's picture.
                ShowPicture(datum.sprite ?? spritePlaceholder);
                HideNames();
                imgIcon?.GameObject.SetActive(true);
                imgLighting?.GameObject.SetActive(false);
                break;
            case TypeItem.Audio:
                ShowPicture(spriteAudio);
                imgIcon?.GameObject.SetActive(true);
                imgLighting?.GameObject.SetActive(false);
                HideNames();
                break;
        }
    }

    private IEnumerable<Text> Names => new[] { txtItemName, txtItemNameSub }.OfType<Text>();

    private void HideNames()
    {
        foreach (var text in Names)
            text.GameObject.SetActive(false);
    }

    private void ShowPicture(Sprite? sprite)
    {
        if (imgIcon is null)
            return;
        imgIcon.Sprite = sprite;
        imgIcon.Color = sprite is null ? new Color(1, 1, 1, 0) : Color.White;
    }

    /// <summary>A tap: ignored while a pair is judged or a card turns, and outside play; a sound card sounds on every tap.</summary>
    public void OnClickItem()
    {
        var controller = _cardController;
        if (controller is null || controller.IsChecking || controller.IsShowingItem || !controller.IsPlaying)
            return;
        controller.memoryCardHud?.SetTimeCheckingShowAnim(0);
        if (typeItem == TypeItem.Audio)
            controller.Sound?.PlaySoundItem(audioClip);
        if (IsSelected)
            return;
        Flip();
        controller.IsChecking = true;
        controller.IsShowingItem = true;
        controller.OnClickItem?.Invoke(this);
    }

    private void Flip()
    {
        IsSelected = true;
        Turn(ShowFace, () =>
        {
            if (_cardController is not null)
                _cardController.IsShowingItem = false;
        });
    }

    private void ShowFace()
    {
        itemOn?.SetActive(true);
        itemOff?.SetActive(false);
    }

    /// <summary>Narrows the card to nothing, changes its side, and widens it again.</summary>
    private void Turn(Action atEdge, Action? done)
    {
        _tweenRotate?.Kill();
        var scale = Transform.LocalScale;
        _tweenRotate = Tweens.Sequence()
            .Append(Transform.ScaleTo(scale with { X = 0 }, FlipHalf))
            .AppendCallback(atEdge)
            .Append(Transform.ScaleTo(scale with { X = 1 }, FlipHalf))
            .AppendCallback(() => done?.Invoke())
            .SetTarget(this);
    }

    public void ShowItem()
    {
        ShowFace();
        IsSelected = true;
    }

    public void HideItem()
    {
        IsSelected = false;
        itemOff?.SetActive(true);
        itemOn?.SetActive(false);
        SetActiveButton(true);
        SetColorBorder(MemoryCardColors.Neutral);
    }

    public void HideItemScale() => Turn(HideItem, null);

    public void SetActiveButton(bool active)
    {
        if (btnItem is not null)
            btnItem.Interactable = active;
    }

    public void SetColorItem(string colour)
    {
        if (bgImgIcon is not null)
            bgImgIcon.Color = MemoryCardColors.Parse(colour);
    }

    public void SetColorBorder(string colour)
    {
        if (imgBorder is not null)
            imgBorder.Color = MemoryCardColors.Parse(colour);
    }

    public void SelectedTrue(string colour)
    {
        SetActiveButton(false);
        if (particleSystem is not null)
        {
            particleSystem.SetActive(true);
            particleSystem.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1);
            particleSystem.Transform.ScaleTo(1.2f, 0.6f).SetEase(Ease.OutQuad).OnComplete(() => particleSystem.SetActive(false));
        }
        Transform.ScaleTo(_scale, 0.15f).SetEase(Ease.Linear).OnComplete(() => Transform.ScaleTo(Vector3.One, 0.15f).SetEase(Ease.InOutBack));
        SetColorItem(colour);
        SetColorBorder(MemoryCardColors.Matched);
    }

    public void SelectedFalse()
    {
        if (shakeItem is null)
            HideItemScale();
        else
            shakeItem.Shake(HideItemScale);
    }

    /// <summary>Slides the card to a place with a small random tilt.</summary>
    public void MoveToPos(Vector3 position)
    {
        _tweenMove?.Kill();
        Transform.KillTweens();
        _tweenMove = Transform.MoveTo(position, 0.5f).SetEase(Ease.Linear);
        var tilt = Random.Shared.Next(-8, 8);
        _tweenRotate = Transform.LocalRotateTo(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tilt * MathF.PI / 180), 0.5f);
    }

    public void ShowBonusPoint(int points, Vector3 target, Action? done)
    {
        if (pointBonus is null)
        {
            done?.Invoke();
            return;
        }
        pointBonus.ShowBonusPointMove(points, target, done);
    }

    public void DestroyAudio() => audioClip = null;

    protected override void OnDestroy()
    {
        DestroyAudio();
        _tweenMove?.Kill();
        _tweenRotate?.Kill();
    }
}
