using Zavrin.Engine.Core;
using Zavrin.MyHouse;

namespace Zavrin.Game.Tests.Road;

/// <summary>
/// An NPC whose place the game cannot open: a tap on its button never leaves the child in a dead end (a retry
/// that quits the game); the child hears kindly why and stays in the city.
/// </summary>
public sealed class NpcActionsTests : GameRoadTest
{
    [Fact]
    public void The_champions_button_opens_the_multiplayer_games_with_their_list()
    {
        const string npc = "NPC_7_CHAMPION";
        EnterCity();
        BaseNPC? talker = null;
        WaitFor(() => (talker = EngineObject.FindObjectsByType<BaseNPC>().FirstOrDefault(n => n.HasData && n.Data.uniqueName == npc)) is not null, npc);
        talker!.Raise();
        // The dialog's last button is the NPC's own action (the first closes it).
        WaitFor(() => EngineObject.FindObjectsByType<PopupDialog>().Any(d => !d.IsHidden && d.Buttons.Count > 0), "the dialog of " + npc);
        EngineObject.FindObjectsByType<PopupDialog>().First(d => !d.IsHidden && d.Buttons.Count > 0).Buttons[^1].OnClick.Invoke();

        WaitFor(() => MultiplayerGamesControler.Instance is MultiplayerGamesScreen { MutiplayerGameSelect: { } select } && select.Entries.Count > 0,
            "the multiplayer games' list");
        Settle();
        Assert.True(IsLoaded(SceneNameConfig.MultiplayerGames));
        Assert.False(IsLoaded(SceneNameConfig.MapCityNew));
        Assert.False(LoadingProcess.Instance.GameObject.ActiveSelf);
    }
}
