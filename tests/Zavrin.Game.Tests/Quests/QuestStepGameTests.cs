using Zavrin.Common;
using Zavrin.Game.Tests.World;

namespace Zavrin.Game.Tests.Quests;

/// <summary>A quest step that sends the child to a game: the scene it opens and what it readies first.</summary>
public sealed class QuestStepGameTests : WorldTest
{
    [Fact]
    public void A_lesson_step_of_the_stick_game_readies_it_in_study_mode_for_the_step_s_lesson()
    {
        Provide<IFunctionCommonService>(new FunctionCommonService());

        var scene = QuestStepActions.SetSceneGame(200, """{"ActivityId":"act-7"}""");

        Assert.Equal(SceneNameConfig.STICK_NINJA, scene);
        var stick = MasterManager.DataManager!.StickLevelConfigSO;
        Assert.Equal(MiniGameMode.Study, stick.MiniGameConfig.Mode);
        Assert.Equal("act-7", stick.ActivitiesId);
    }
}
