using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Rendering;
using Zavrin.Game.Tests.Core;
using Zavrin.MiniGame;

namespace Zavrin.Game.Tests.Minigames;

/// <summary>A city board's face, drawn over the world: it gives way to the child standing in front of the board.</summary>
public sealed class BoardFaceTests : GameTest
{
    [Fact]
    public void The_face_fades_while_the_child_stands_between_the_camera_and_the_board_and_not_otherwise()
    {
        var eye = new GameObject("Eye") { Tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0, 1.6f, -6);
        eye.Transform.LookAt(new Vector3(0, 1.6f, 0));
        var board = new GameObject("Board");
        board.Transform.Position = new Vector3(0, 2, 0);
        LeaderBoardBoardView.Build(board);
        var follower = board.GetComponent<BoardFaceFollower>()!;
        var child = new GameObject("Child").AddComponent<MainPlayer>();
        GameManager.Instance.DataStorage.Save(DataStorage.MyPlayer, child);

        var places = new (Vector3 At, bool Covers)[]
        {
            (new Vector3(0, 0, -2), true),    // in front of the board, in its middle
            (new Vector3(0.8f, 0, -2), true), // in front, to one side of the face
            (new Vector3(8, 0, -2), false),   // in front of the camera, far to the side
            (new Vector3(0, 0, 2), false),    // behind the board
        };
        foreach (var (at, covers) in places)
        {
            child.Transform.Position = at;
            Host.Step();
            Assert.True(follower.IsBehindChild == covers, $"the child at {at}: in front of the face {follower.IsBehindChild}");
            Assert.Equal(covers ? BoardFaceFollower.BehindChildAlpha : 1f, follower.fade!.Alpha);
        }
    }
}
