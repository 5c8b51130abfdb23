using Zavrin.Common;

namespace Zavrin.Login.Profile;

/// <summary>The achievement grid's selection: one selected cell at a time, with the detail card beside it.</summary>
public sealed class ProfileAchievementsService(ProfileMainScreen screen)
{
    private readonly List<AchievementDto> bEAchievementDtos = new();
    private ProfileAchievementItem? _itemAchievementCr;

    /// <summary>Achievements as the server sent them, before they are laid out in cells.</summary>
    public List<AchievementDto> BEAchievementDtos => bEAchievementDtos;

    public ProfileAchievementItem? Selected => _itemAchievementCr;

    /// <summary>Deselects the previous cell, shows the card for <paramref name="item"/> in its column's place, with the arrow at its row.</summary>
    public void ShowAchievementItem(ProfileAchievementItem item)
    {
        HideAchievementItem();
        _itemAchievementCr = item;
        if (item.Variable.Value is not { } data)
            return;
        screen.BtnCloseAchievementDetail.GameObject.SetActive(true);
        screen.PopupDetailAchievement.InitDetailAchievement(item, data);
        screen.PlaceDetail(AchievementPlacement.Of(item.IndexAchievementItem));
    }

    public void HideAchievementItem()
    {
        _itemAchievementCr?.HideSelectedItem();
        _itemAchievementCr = null;
    }

    /// <summary>Tells the server the player has looked at the level the cell shows; a failure keeps only the local change.</summary>
    public async Task MarkSeen(AchievementDto data)
    {
        var id = data.LastAchievementId ?? data.AchievementId;
        if (string.IsNullOrEmpty(id))
            return;
        try
        {
            await APIMasterCall.DotNoticeReadRedDot(FeatureEnum.ACHIEVEMENT, id);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Debugger.Log("The achievement's red dot was not cleared: " + e.Message, LogLevel.WARNING);
        }
    }
}
