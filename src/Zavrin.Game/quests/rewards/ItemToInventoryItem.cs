using System.Numerics;
using Zavrin.Engine.Async;
using Zavrin.Engine.Core;
using Zavrin.Engine.Logging;
using Zavrin.Engine.Tweening;

namespace Zavrin;

/// <summary>A reward that flies off its popup: an item to the bag button, gold to the gold counter; others just go.</summary>
public sealed class ItemToInventoryItem : RewardItemView
{
    public new const string Template = "ItemToInventoryItem";
    private const float FlightSeconds = 1;

    public GameObject? bgItem;

    public static new void Register(TemplateLibrary templates) => templates.Register(Template, root =>
    {
        var view = Build<ItemToInventoryItem>(root, withName: false, frame: false);
        view.bgItem = view.root!.Transform.Find("Card")?.GameObject;
    });

    /// <summary>Only gold's coin or the item's picture; the amount stays off, the flight is the message.</summary>
    public override void SetData(object?[] args)
    {
        _data = args is [RewardItemModel reward, ..] ? reward : null;
        txtAmount.GameObject.SetActive(false);
        HideImages();
        if (_data is null)
            return;
        if ((RewardTypeEnum)_data.RewardType == RewardTypeEnum.GOLD)
            imgGold?.GameObject.SetActive(true);
        else if ((RewardTypeEnum)_data.RewardType == RewardTypeEnum.ITEM)
            ShowPicture(_data.ItemId).Forget(nameof(ItemToInventoryItem));
    }

    /// <summary>
    /// Starts the flight: an item moves to <paramref name="posInventory"/> shrinking to a fifth, calling
    /// <paramref name="onMovingInventory"/> on every step; gold flies to <paramref name="posGold"/> with three coin
    /// sounds; exp and frames leave at once.
    /// </summary>
    public void SetPosToMove(object? posInventory, Transform? posGold, Action? onMovingInventory, Action? onMovingGold)
    {
        switch ((RewardTypeEnum?)_data?.RewardType)
        {
            case RewardTypeEnum.ITEM when posInventory is Transform bag:
                Fly(bag.Position, onMovingInventory, "SetPosToMove OnComplete RewardTypeEnum.ITEM ");
                break;
            case RewardTypeEnum.GOLD when posGold is not null:
                bgItem?.SetActive(false);
                onMovingGold?.Invoke();
                Fly(posGold.Position, null, "SetPosToMove OnComplete RewardTypeEnum.GOLD ");
                foreach (var delay in new[] { 0.1f, 0.2f, 0.3f })
                {
                    Tweens.DelayedCall(delay, () =>
                    {
                        EngineLog.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Play SFX: {0} after {1} seconds", SFX_NAME.REWARD_GOLD, delay));
                        SoundManager.Instance.PlaySFX(SFX_NAME.REWARD_GOLD);
                    }, ignoreTimeScale: true);
                }
                break;
            default:
                Active(false);
                break;
        }
    }

    private void Fly(Vector3 target, Action? onStep, string done)
    {
        var sequence = Tweens.Sequence();
        sequence.Append(Transform.MoveTo(target, FlightSeconds));
        sequence.Join(Transform.ScaleTo(0.2f, FlightSeconds));
        sequence.SetUpdate(true);
        if (onStep is not null)
            sequence.OnUpdate(onStep);
        sequence.OnComplete(() =>
        {
            if (!IsDestroyed)
                Active(false);
            EngineLog.Info(done);
        });
    }
}
