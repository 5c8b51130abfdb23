using Zavrin.Engine.Audio;
using Zavrin.Engine.Core;
using Zavrin.Engine.Scenes;
using Zavrin.Game.Tests.Net.Rest.Support;
using Zavrin.MiniGame;

namespace Zavrin.Game.Tests.Minigames;

/// <summary>
/// Each game and the learning area opened as the child opens them, from the city with its playlist playing: the city's
/// music stops for the scene's own and comes back when the child is back under the head-up display.
/// </summary>
public sealed class CityMusicHandOverTests : LocalWorldClientTest
{
    private readonly SoundManager _sound;

    public CityMusicHandOverTests() : base(withContent: true)
    {
        var content = UseWorldContent();
        MinigameFeature.Register(content);
        Zavrin.MiniGame.ClawToy.ClawMachineScene.Register(content);
        TypingRaceScene.Register(content);
        Zavrin.MiniGame.Jumpy.JumpyLook.Register(content);
        StickLook.Register(content);
        Zavrin.MiniGame.DontFall.DontFallLook.Register(content);
        Zavrin.MiniGame.MemoryCards.MemoryCardLook.Register(content);
        Zavrin.MiniGame.ThrowBall.ThrowBallLook.Register(content);
        Zavrin.MiniGame.MiceGrab.MiceGrabLook.Register(content);
        Zavrin.MiniGame.Dorovez.DorovezScene.Register(content);
        Zavrin.MiniGames.Basketball.BasketballScene.Register(content);
        Zavrin.Learning.LearningScene.Register(Host.Runtime);
        Host.Runtime.Scenes.Register(SceneNameConfig.UI_GLOBAL, scene => _ = new GameObject("head-up display"));
        GameManager.Instance.SetInternet(true);
        LogIn("listener");
        Master.settingGeneralSO!.SetDefaultSettings();
        _sound = SoundManager.Instance;
        _sound.ClipsLoaded = Task.CompletedTask;
        _sound.bgmMainCity = [AudioClip.Create("city", 22050 * 60, 1, 22050)];
    }

    private bool CityMusicPlays => _sound.IsCityPlaylistRunning && _sound.MusicSource.IsPlaying && _sound.MusicSource.Clip?.Name == "city";

    /// <summary>The head-up display open and the city's playlist playing, as in the city.</summary>
    private void InTheCity()
    {
        Host.Run(() => SceneGameManager.Instance.LoadSceneAsync(SceneNameConfig.UI_GLOBAL, LoadSceneMode.Single, null, false));
        _sound.PlayMainCityBGM();
        FramesUntil(() => CityMusicPlays, "the city's playlist");
    }

    /// <summary>
    /// What the child's way back does: the scene closed, the head-up display open again, and the city's map
    /// starting its playlist as it does when it opens.
    /// </summary>
    private void BackToTheCity(string scene)
    {
        SceneGameManager.Instance.RemoveScene(scene);
        Host.Run(() => SceneGameManager.Instance.LoadSceneAsync(SceneNameConfig.UI_GLOBAL, LoadSceneMode.Single, null, false));
        _sound.PlayMainCityBGM();
        FramesUntil(() => !Host.Runtime.Scenes.IsLoaded(scene) && CityMusicPlays, "the city's music back after " + scene);
        Assert.False(_sound.SceneMusicPlays);
    }

    private void AssertCityMusicSilent(string scene)
    {
        // Longer than the playlist's half-second restart: a playlist still running would have played by now.
        Host.StepSeconds(1.5f);
        Assert.False(_sound.IsCityPlaylistRunning, scene + ": the city's playlist still runs");
        Assert.False(_sound.MusicSource.IsPlaying, scene + ": the city's clip still plays");
        Assert.True(_sound.SceneMusicPlays);
    }

    [Theory]
    [InlineData(GameType.DontFall)]
    [InlineData(GameType.ThrowBall)]
    [InlineData(GameType.MemoryCard)]
    [InlineData(GameType.Jumpy)]
    [InlineData(GameType.MiceGrab)]
    [InlineData(GameType.Dorovez)]
    [InlineData(GameType.TypingRace)]
    [InlineData(GameType.Basketball)]
    [InlineData(GameType.ClawMachine)]
    [InlineData(GameType.StickNinja)]
    public void A_game_stops_the_city_music_while_it_is_open_and_gives_it_back(GameType game)
    {
        InTheCity();
        var join = new GameObject("join").AddComponent<ButtonJoinMiniGame>();
        join.gameType = game;

        Host.Run(join.JoinMiniGame);
        FramesUntil(() => Host.Runtime.Scenes.IsLoaded(game.ToString()) && EngineObject.FindFirstObjectByType<MiniGameSound>() is not null,
            "the scene of " + game);
        AssertCityMusicSilent(game.ToString());

        BackToTheCity(game.ToString());
    }

    [Fact]
    public void The_learning_area_stops_the_city_music_while_it_is_open_and_gives_it_back()
    {
        InTheCity();

        Host.Run(() => new FunctionCommonService().LoadLearning());
        FramesUntil(() => Host.Runtime.Scenes.IsLoaded(FunctionCommonService.LearningScene), "the learning area");
        AssertCityMusicSilent(FunctionCommonService.LearningScene);

        BackToTheCity(FunctionCommonService.LearningScene);
    }
}
