/*
 * Follows one daily quest from the stored talk to the action that comes after it. The quest is put
 * in the talk store, the NPC's quest list is opened, its row is clicked, and the dialog's last
 * button closes the talk. A fake function service records what runs, so the test can tell that
 * nothing runs before the talk ends.
 */
using System.Text.Json;
using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.World;

/// <summary>A quest chosen from an NPC's list of quests: its talk, then what the NPC offers anyway.</summary>
public sealed class NpcQuestRowTests : WorldTest
{
    [Theory]
    [InlineData(ENPCType.NPC_6_GAMEMASTER, new[] { NPCFunctionType.OpenMiniGameSelect })]
    [InlineData(ENPCType.NPC_4_GUARD_HOUSE, new[] { NPCFunctionType.JoinCityMap })]
    [InlineData(ENPCType.NPC_3_TEACHER, new NPCFunctionType[0])]
    public void A_daily_quest_row_plays_its_talk_and_then_the_npcs_default_action(ENPCType npc, NPCFunctionType[] after)
    {
        var ran = new List<NPCFunctionType>();
        Provide<IFunctionCommonService>(new FakeFunctions(f =>
        {
            ran.Add(f);
            return Task.CompletedTask;
        }));
        // The talk names no function of its own, so whatever is recorded comes from the NPC's
        // default.
        var talk = new NPCTalkQuestActionMetadata { Type = npc, ContentDialogKeys = ["Em chào bạn"], FunctionType = NPCFunctionType.None };
        var quest = DailyQuestItemVariable.Create(new DailyQuestResponse
        {
            id = "daily",
            currentStep = new QuestStepResponse { name = "Gặp bạn", messages = JsonSerializer.Serialize(talk, GameJson.Options) },
        });
        var store = Data.NpcTalkQuestsSO;
        // The same quest is stored twice, yet the default action is expected to run once.
        store.SetTalk(talk, dailyQuest: quest);
        store.SetTalk(talk, dailyQuest: quest);
        PopupManager.Instance.ShowListQuestInNPC(npc);
        Host.Step(3);
        var list = EngineObject.FindObjectsByType<PopupNPCQuests>().Single(p => p.GameObject.ActiveInHierarchy);

        list.DailyRows[0].btn!.OnClick.Invoke();
        Host.StepSeconds(1);
        var dialog = EngineObject.FindObjectsByType<PopupDialog>().Single(d => d.GameObject.ActiveInHierarchy && !d.IsDestroyed);
        // The dialog is still open here, so the default action must not have started.
        Assert.Empty(ran);
        dialog.Buttons[^1].OnClick.Invoke();
        Host.StepSeconds(0.5);

        Assert.Equal(after, ran);
    }
}
