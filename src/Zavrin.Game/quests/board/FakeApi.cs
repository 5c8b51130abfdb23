using System.Text.Json;
using Zavrin.Engine.Locals;
using Zavrin.Engine.Logging;

namespace Zavrin;

/// <summary>
/// The quest board's own data source: four built-in quests kept in memory for the life of the process. It answers
/// like a remote service, each call after 100 ms, but sends nothing and saves nothing.
/// </summary>
public sealed class FakeApi
{
    public const string PictureFolder = "https://content.zavrin.local/event-reward/";
    private const string NoId = "00000000-0000-0000-0000-000000000000";
    private static readonly TimeSpan Wait = TimeSpan.FromMilliseconds(100);
    private static readonly RuntimeLocal<FakeApi> Single = new(() => new FakeApi());

    public static FakeApi Instance => Single.Value;

    public List<QuestModel> questDtos = Sample();

    /// <summary>Copies of the quests in progress or ready to claim, in store order.</summary>
    public async Task<List<QuestModel>> FakeApiGetQuest()
    {
        await Task.Delay(Wait);
        return questDtos.Where(q => q.Status is UserQuestStatus.INPROGRESS or UserQuestStatus.COMPLETED).Select(Copy).ToList();
    }

    /// <summary>Copies of every quest, in store order.</summary>
    public async Task<List<QuestModel>> FakeApiGetEntrust()
    {
        await Task.Delay(Wait);
        return questDtos.Select(Copy).ToList();
    }

    /// <summary>The first quest of that id is taken: it becomes DONE and leaves the store for good.</summary>
    public async Task FakeApiClamp(string id)
    {
        await Task.Delay(Wait);
        EngineLog.Info("Clamp" + id);
        if (questDtos.FirstOrDefault(q => q.Id == id) is not { } quest)
            return;
        quest.Status = UserQuestStatus.DONE;
        questDtos.Remove(quest);
    }

    public async Task FakeApiCancelQuest(string id)
    {
        await Task.Delay(Wait);
        EngineLog.Info("CancelQuest" + id);
        if (questDtos.FirstOrDefault(q => q.Id == id) is { } quest)
            quest.Status = UserQuestStatus.TO_DO;
    }

    public Task FakeApiPerform(string id) => SetAll(id, UserQuestStatus.COMPLETED);

    public Task FakeApiReceiveQuest(string id) => SetAll(id, UserQuestStatus.INPROGRESS);

    private async Task SetAll(string id, UserQuestStatus status)
    {
        await Task.Delay(Wait);
        EngineLog.Info("Perform(" + id);
        foreach (var quest in questDtos.Where(q => q.Id == id))
            quest.Status = status;
    }

    // A round trip through JSON, so a caller can change what it was given without touching the store.
    private static QuestModel Copy(QuestModel quest) => JsonSerializer.Deserialize<QuestModel>(JsonSerializer.Serialize(quest))!;

    // The rewards are items of the shop's catalogue, so each reward card finds its picture and name there.
    private static List<QuestModel> Sample() =>
    [
        Quest("349a2e8b-9e20-44b1-802c-6a6879b51133", "Thi đấu bắn bóng",
            "Hoàn thành 5 trận chế độ thi đấu bắn bóng. Hệ thống ghi nhận lịch sử trận đấu.",
            "banbong_card_b4ba7b07-b9ab-4836-8998-eb402a2d034b.png", "dau-truong-ban-bong_2d93d12f-fd5e-494c-8e55-182db5f25701.png",
            Step("e1802cb3-7ae0-4986-ace1-effa1af69ef8", 5, ActionQuestType.PLAY_GAME, "{\"GameType\": 1}", "0ea9d697-e7d4-425e-938b-c9f2e716bdba",
                "Thi đấu bắn bóng", "Đăng nhập"), Item("ticket-minigame", 4), Item("cookie", 4)),
        Quest("d87338fe-32d7-4f37-a289-753ec06a3feb", "Thi đấu Toán học",
            "Hoàn thành 5 trận chế độ thi đấu của đấu trường toán học. Hệ thống ghi nhận lịch sử trận đấu.",
            "dautruongtoanhoc_card_84833c3b-5941-4676-a657-03c5dd3592a3.png", "au-truong-toan-hoc_df89899c-d9ad-4cdf-abfe-ef8196cc99b0.png",
            Step("c972eae0-ad99-4d75-8429-933666612c4f", 5, ActionQuestType.PLAY_GAME, "{\"GameType\": 3}", "45393e16-2ffd-4d41-a120-acc7e589b09c",
                "Thi đấu Toán học", "Đăng nhập"), Item("5f3b8c2e-9a41-4d7e-b6f0-2c1e8d4a7b93", 4), Item("potion-exp", 2)),
        Quest("cf054360-3d21-4c4e-a243-4bad91874d7c", "Thi đấu Đấu trường trí tuệ",
            "Hoàn thành 1 trận đấu và được phần thưởng tại Đấu trường trí tuệ.",
            "dautruongtritue_card_9345975f-277c-48de-93d1-db2241e16708.png", "dau-truong-tri-tue_0879249d-3c46-4b16-9cfb-24d013daf504.png",
            Step("5bdbaac5-5c09-412e-9dc7-34804266ffc0", 1, ActionQuestType.PLAY_GAME, "{\"GameType\": 6}", "bc77839a-acdd-4096-a714-3eea94676058",
                "Thi đấu đấu trường trí tuệ", "Đăng nhập"), Item("5f3b8c2e-9a41-4d7e-b6f0-2c1e8d4a7b93", 4), Item("cookie", 4)),
        Quest("eb23c56b-89a4-4320-bd26-81823632b092", "Tặng quà cho bạn", "Hoàn thành tặng quà cho 5 bạn",
            "tangqua_card_4fa612d7-0cea-45f6-a90f-5ac5c54fb9b9.png", "tang-qua-ban_b84e20ab-5d1b-4179-a3f1-07d4603d5080.png",
            Step("f1cb329d-fe46-4832-b403-56c5ab1ff749", 5, ActionQuestType.SEND_GIFT_FRIEND, string.Empty, NoId,
                "Tặng quà bạn bè", "Tặng quà bạn bè"), Item("box-gift-1", 1), Item("potion-exp", 1)),
    ];

    private static QuestModel Quest(string id, string name, string description, string card, string small, QuestStepStateModel step, RewardItemModel first, RewardItemModel second)
    {
        step.InputData = description;
        return new QuestModel
        {
            Id = id,
            Name = name,
            ImageUrl = PictureFolder + card,
            ImageUrlSmall = PictureFolder + small,
            Description = description,
            TargetDescription = "- " + description + "\n- Hoàn thành: 0/" + step.TargetValue,
            Status = UserQuestStatus.INPROGRESS,
            // The board opens on its Day tab and the entrusted quests list them under the day: they are the day's quests.
            SubType = QuestSubType.DAILY,
            UnlockObject = string.Empty,
            StepCount = 2,
            Type = QuestType.REPEAT,
            Reward = [first, second],
            CurrentStep = step,
        };
    }

    private static QuestStepStateModel Step(string id, int target, ActionQuestType action, string output, string npc, string entrance, string exit) => new()
    {
        CurrentStepId = id,
        TargetValue = target,
        Index = 1,
        ActionType = action,
        OutputRequire = output,
        UnlockObject = string.Empty,
        InputType = string.Empty,
        EntranceNPCId = npc,
        EntranceMapId = NoId,
        EntranceMessage = entrance,
        ExitLockMessage = entrance,
        ExitNPCId = NoId,
        ExitMapId = NoId,
        ExitMessage = exit,
    };

    private static RewardItemModel Item(string id, long amount) => new() { RewardType = (int)RewardTypeEnum.ITEM, ItemId = id, Amount = amount };
}
