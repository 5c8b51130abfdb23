using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Game.Tests.Core;

namespace Zavrin.Game.Tests.Minigames.QuizArena;

/// <summary>The knock-out stand as the match's play screen builds it, rebuilt from a snapshot after a knock-out.</summary>
public sealed class KnockOutStageTests : GameTest
{
    private const int ChildsPlace = 2;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_childs_plate_goes_with_its_figure_when_the_stage_is_rebuilt_after_a_knock_out(bool figureKept)
    {
        var screen = GameObject.CreateUI("Canvas");
        screen.RectTransform!.SizeDelta = new Vector2(1280, 720);
        var stage = ArenaStageLook.KnockOut(screen.Transform);
        stage.Init(4);
        stage.Show();
        stage.PlayerJoin("friend", "Na", 3, [], false, 1);
        var child = Join(stage, ChildsPlace);
        FramesUntil(() => PlateShown(child), "the child's plate with its figure");

        // The snapshot after the question lists the child as out: the rebuild puts out its place under the figure it
        // still has, or, on a stage cleared for it, before the child's figure is put back.
        if (!figureKept)
        {
            stage.Clear();
            stage.SetLose(ChildsPlace);
            child = Join(stage, ChildsPlace);
        }
        else
            stage.SetLose(ChildsPlace);
        for (var i = 0; i < 5; i++)
            NextFrame();
        Assert.False(child.canvas!.GameObject.ActiveInHierarchy, "the plate of a figure gone with its place still shows");

        // A new child standing on a place of its own after the rebuild has its plate.
        stage.PlayerLeaveRoom("child");
        var again = Join(stage, 3);
        FramesUntil(() => PlateShown(again), "the plate with the figure on its new place");
    }

    private static PlayerWaitingRoom Join(PlayerPosDerevudeEvent stage, int place)
    {
        stage.PlayerJoin("child", "Bạn", 5, [], true, place);
        return stage.GetPlayerPositions()["child"];
    }

    private static bool PlateShown(PlayerWaitingRoom figure) => figure.GameObject.ActiveInHierarchy && figure.canvas is { GameObject.ActiveInHierarchy: true };
}
