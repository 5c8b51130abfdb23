namespace Zavrin.Popups;

// A won avatar frame, shown in the queued reward popup as a reward of its own kind.
public static class AvatarFrameReward
{
    extension(PopupManager popups)
    {
        public void ShowRewardAvatarFrame(AvatarFrameModel itemDatas, Action? onClaim, object? data) =>
            popups.Enqueue(PopupType.EventRewardPopup,
                [new List<RewardItemModel> { new() { RewardType = (int)RewardTypeEnum.AVATAR_FRAME, Amount = 1, ItemId = itemDatas.UniqueName, DataId = itemDatas.UniqueName } }, onClaim, data]);
    }
}
