using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;
using Zavrin.MyHouse;

namespace Zavrin.Game.Tests.Road;

/// <summary>An NPC's talk is headed by the name the world gives it, which is a name, not a term to look up.</summary>
public sealed class NpcNameTests : GameRoadTest
{
    [Theory]
    [InlineData("NPC_4_GUARD", "Bác Bảo vệ")]
    [InlineData("NPC_3_TEACHER", "Thầy Hùng")]
    public void A_talk_shows_the_npcs_name_as_the_world_gives_it_without_a_missing_term(string npc, string name)
    {
        EnterCity();
        using var capture = new LogCapture();
        BaseNPC? found = null;
        WaitFor(() => (found = EngineObject.FindObjectsByType<BaseNPC>().FirstOrDefault(n => n.HasData && n.Data.uniqueName == npc)) is not null, npc);
        found!.Raise();
        PopupDialog? Talk() => EngineObject.FindObjectsByType<PopupDialog>().FirstOrDefault(d => !d.IsHidden && d.txtName?.Value.Length > 0);
        WaitFor(() => Talk() is not null, npc + "'s talk");

        Assert.Equal(name, Talk()!.txtName!.Value);
        Assert.DoesNotContain(capture.Lines, line => line.Message.Contains(name, StringComparison.Ordinal) && line.Message.Contains("locallize", StringComparison.Ordinal));
    }
}
