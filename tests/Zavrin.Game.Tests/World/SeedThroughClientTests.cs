using Zavrin.Common;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;
using Zavrin.MyHouse;

namespace Zavrin.Game.Tests.World;

/// <summary>The local world's seed read by the game as it is served: every NPC is a kind the game knows or one of its fixed NPCs.</summary>
public sealed class SeedThroughClientTests : Road.GameRoadTest
{
    [Fact]
    public void Every_seed_npc_reaches_the_game_with_its_name_lines_and_voice_and_none_is_reported_unknown()
    {
        using var log = new LogCapture();
        EnterCity();
        var data = MasterManager.DataManager!;
        var npcs = data.NpcDataSo.ListNPCData;
        Assert.NotEmpty(npcs);
        var faults = new List<string>();
        foreach (var npc in npcs)
        {
            var kind = Enum.TryParse<ENPCType>(npc.uniqueName, ignoreCase: true, out var type);
            if (!kind && !NPCModel.IsFixed(npc.uniqueName))
                faults.Add(npc.uniqueName + " is neither a kind nor a fixed NPC");
            if (npc.talks is not { Length: > 0 } talks || talks.Any(talk => talk == Utils.GetLocalize(talk)))
                faults.Add(npc.uniqueName + " has no lines in the terms");
            if (kind && (!data.NpcDetailsSO.TryGetValue(type, out var detail) || !detail!.ContentDialogKeys.SequenceEqual(npc.talks ?? [])
                || detail.voiceType != npc.voiceType || detail.npcName != npc.name))
                faults.Add($"{npc.uniqueName}'s details lack its lines, voice or name: [{string.Join(',', detail?.ContentDialogKeys ?? [])}] {detail?.voiceType} {detail?.npcName}");
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
        // No NPC of the seed is reported as unknown.
        Assert.DoesNotContain(log.Snapshot(), line => line.Level >= Microsoft.Extensions.Logging.LogLevel.Error && line.Message.Contains("Requested value", StringComparison.Ordinal));

        // A fixed NPC speaks one of its own lines, under its own name.
        var teacher = EngineObject.FindObjectsByType<BaseNPC>().Single(n => n.GameObject.Name == "NPC_1_TEACHER");
        teacher.Raise();
        WaitFor(() => EngineObject.FindObjectsByType<PopupDialog>().Any(d => d.GameObject.ActiveInHierarchy && d.txtName!.Value == "Thầy Minh"), "the teacher's talk");
        var lines = npcs.Single(n => n.uniqueName == "NPC_1_TEACHER").talks!.Select(Utils.GetLocalize).ToList();
        var dialog = EngineObject.FindObjectsByType<PopupDialog>().Single(d => d.GameObject.ActiveInHierarchy);
        Host.StepSeconds(3);
        Assert.Contains(dialog.txtDialog!.Value, lines);
        Settle();
    }
}
