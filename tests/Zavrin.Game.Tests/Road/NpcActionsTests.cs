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
    public void The_button_of_an_npc_whose_place_is_missing_says_so_and_keeps_the_child_in_the_city()
    {
        // The champion's multiplayer games are not in this build yet.
        const string npc = "NPC_7_CHAMPION";
        var city = EnterCity();
        BaseNPC? talker = null;
        WaitFor(() => (talker = EngineObject.FindObjectsByType<BaseNPC>().FirstOrDefault(n => n.HasData && n.Data.uniqueName == npc)) is not null, npc);
        talker!.Raise();
        // The dialog's last button is the NPC's own action (the first closes it).
        WaitFor(() => EngineObject.FindObjectsByType<PopupDialog>().Any(d => !d.IsHidden && d.Buttons.Count > 0), "the dialog of " + npc);
        EngineObject.FindObjectsByType<PopupDialog>().First(d => !d.IsHidden && d.Buttons.Count > 0).Buttons[^1].OnClick.Invoke();

        WaitFor(() => EngineObject.FindObjectsByType<NoticePopup>().Any(n => n.GameObject.ActiveInHierarchy && n.txtContent?.Value == TextTerms.SCENE_load_failed),
            "the notice that the place could not be opened");
        Settle();
        Assert.False(LoadingProcess.Instance.GameObject.ActiveSelf);
        Assert.False(LoadingProcess.Instance.RetryPopup.IsShown);
        Assert.Same(city, CitySetup.Current);
        Assert.True(IsLoaded(SceneNameConfig.MapCityNew) && IsLoaded(SceneNameConfig.UI_GLOBAL));
        Assert.Equal([SceneNameConfig.UI_GLOBAL, SceneNameConfig.MapCityNew], SceneGameManager.Instance.Scenes);
    }
}
