using System.Numerics;
using Zavrin.Engine.Core;
using Zavrin.Engine.Physics;
using Zavrin.Engine.Rendering;
using Zavrin.MiniGame;
using Zavrin.MiniGames.Basketball;
using Zavrin.Common;

namespace Zavrin.Game.Tests.Road;

/// <summary>The court is left with the pointer, from the play screen and from the result, back beside it in the city.</summary>
public sealed class BasketballLeaveTests : GameRoadTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_arrow_mid_match_and_the_result_s_way_back_both_return_to_the_city_beside_the_court(bool afterTheMatch)
    {
        var city = EnterCity();
        GameServices.Get<IFunctionCommonService>().DoActionByType(NPCFunctionType.OpenMiniGameSelect);
        WaitFor(() => JoinButton() is { GameObject.ActiveInHierarchy: true }, "the game choice");
        // The choice opens with a short animation.
        Host.StepSeconds(1);
        WaitUntilOnTop(JoinButton()!.btn!, "the game's card");
        PointerTap(JoinButton()!.btn!);
        WaitFor(() => Court()?.GamePlay is not null, "the court");
        GameTimeUntil(() => Court()!.GamePlay!.IsGamePlaying, "the matching and the countdown", 20);
        var play = Court()!.GamePlay!;
        if (afterTheMatch)
        {
            play.basketballData.listDataLevel.RemoveRange(1, play.basketballData.listDataLevel.Count - 1);
            // The match ends in game time; its result shows once the world has answered the end call, in real time.
            GameTimeUntil(() => play.EndCalls > 0, "the match's end", 40);
            FramesUntil(() => Court()!.EndGame!.GameObject.ActiveInHierarchy, "the result screen");
            Host.Step(30);
            CloseResourceNotice();
            PointerTap(Court()!.EndGame!.btnBack!);
        }
        else
            PointerTap(play.btnBack!);
        WaitFor(() => Ask() is not null, "the question whether to leave");
        Host.Step(20);
        CloseResourceNotice();
        PointerTap(Ask()!.btnConfirm!);
        WaitFor(() => !IsLoaded("Basketball") && CitySetup.Current is { IsDestroyed: false } back && back != city, "the city again");
        WaitFor(() => !LoadingProcess.Instance.GameObject.ActiveSelf, "the loading screen to go");
        Host.Step(10);
        // Still set, it would keep the city's news and idle hints away until the game choice's own back button.
        Assert.False(MasterManager.DataManager!.IsJoinMinigame.Value, "the city still counts the child as in a game");
        var spot = play.Data.PositionPlayerBackToCityMap;
        Assert.True(Vector3.Distance(spot, CitySetup.Current!.Player.Transform.Position) < 3,
            $"the child stands at {CitySetup.Current.Player.Transform.Position}, not beside the court at {spot}");
        SeenFromEverySide(CitySetup.Current);

        // Among the park's trees something does stand in the way from some sides, and it fades there too.
        CitySetup.Current.Player.PlaceAt(new Vector3(-26, 0, 7));
        Assert.True(SeenFromEverySide(CitySetup.Current) > 0, "nothing stood between the camera and the child among the trees");
    }

    /// <summary>
    /// Whichever way the camera looks at the child there, the child is not behind anything opaque: what blocks the
    /// line to the child's head and body is drawn see-through: what a ray hits (a trunk, a wall, a post), and a tree's
    /// crown, which has no collider, taken as the ball it is.
    /// </summary>
    /// <returns>How many times something stood in the way.</returns>
    private int SeenFromEverySide(CitySetup city)
    {
        var blocked = 0;
        var camera = city.Camera;
        var child = city.Player.Transform;
        var crowns = EngineObject.FindObjectsByType<MeshRenderer>()
            .Where(r => r.GameObject.Name.StartsWith("Leaves", StringComparison.Ordinal) && Vector3.Distance(r.Bounds.Center, child.Position) < 15)
            .ToList();
        for (var yaw = 0f; yaw < 360f; yaw += 30f)
        {
            camera.Yaw = yaw;
            Host.StepSeconds(0.5f);
            var eye = camera.Transform.Position;
            foreach (var height in new[] { camera.Height, FollowCamera.BodyHeight })
            {
                var target = child.Position + new Vector3(0, height, 0);
                var toward = target - eye;
                var inTheWay = Physics.RaycastAll(new Ray(eye, Vector3.Normalize(toward)), toward.Length(), FollowCamera.ObstacleMask)
                    .Select(hit => hit.Collider.GetComponent<MeshRenderer>())
                    .Concat(crowns.Where(c => DistanceToSegment(c.Bounds.Center, eye, target) < c.Bounds.Extents.Y));
                foreach (var look in inTheWay)
                {
                    if (look is null)
                        continue;
                    blocked++;
                    Assert.True(look.Opacity < 1f, $"{look.GameObject.Name} stands opaque between the camera at yaw {yaw} and the child");
                }
            }
        }
        return blocked;
    }

    private static float DistanceToSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        var along = to - from;
        var t = Math.Clamp(Vector3.Dot(point - from, along) / along.LengthSquared(), 0f, 1f);
        return Vector3.Distance(point, from + along * t);
    }

    private static ButtonJoinMiniGame? JoinButton() =>
        EngineObject.FindObjectsByType<ButtonJoinMiniGame>().FirstOrDefault(b => b.gameType == GameType.Basketball);

    private static BasketballAssembly? Court() => EngineObject.FindFirstObjectByType<BasketballAssembly>();

    private static NoticePopup? Ask() => EngineObject.FindObjectsByType<NoticePopup>()
        .FirstOrDefault(n => n.GameObject.ActiveInHierarchy && n.txtContent?.Value == TextTerms.COMMON_confirm_quit_game);

    /// <summary>
    /// The world may give the running exchange event's resources for the match, and their notice then stands over the
    /// screen: the child closes it first, as a child would.
    /// </summary>
    private void CloseResourceNotice()
    {
        if (EngineObject.FindObjectsByType<ExchangeEventPopupReward>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy) is not { btnClose: { } close })
            return;
        PointerTap(close);
        Host.Step(30);
    }
}
