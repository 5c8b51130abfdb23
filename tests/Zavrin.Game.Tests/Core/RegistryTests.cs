/*
 * Checks the places where the game looks up shared data: the data manager's game configurations,
 * blocked words, item catalogue and avatar frames, the DataStorage values and a list of clearable
 * assets. Most tests take a fresh data manager from LoadMaster, change it and read it back. The
 * waiting and clearing tests instead put a behaviour on a game object and step the host so that it
 * runs.
 */
using Zavrin.Engine.Core;

namespace Zavrin.Game.Tests.Core;

public class RegistryTests : GameTest
{
    [Fact]
    public void Only_typing_race_and_quiz_arena_configurations_are_kept_and_each_call_replaces_them()
    {
        var data = LoadMaster().dataManager!;
        const string json = """{"InviteTime":30,"TicketId":"t","TicketNumber":2,"IsSpeakContent":true,"SpeakSpeed":1.5}""";

        // The same valid text is given for all three types, so DontFall is missing because of its
        // type, not its content.
        data.SetRealtimeGameConfigs(new Dictionary<GameType, string> { [GameType.DontFall] = json, [GameType.TypingRace] = json, [GameType.DerevUde] = json });
        Assert.Null(data.GetRealtimeGameConfig(GameType.DontFall));
        Assert.Equal(30, data.GetRealtimeGameConfig<DerevUdeConfigDto>(GameType.DerevUde)!.InviteTime);
        // Asking for a class other than the one the configuration was read into gives null instead
        // of throwing.
        Assert.Null(data.GetRealtimeGameConfig<AppInfo>(GameType.DerevUde));

        data.SetRealtimeGameConfigs(new Dictionary<GameType, string> { [GameType.TypingRace] = json });
        Assert.Null(data.GetRealtimeGameConfig(GameType.DerevUde));
        Assert.NotNull(data.GetRealtimeGameConfig(GameType.TypingRace));
    }

    [Fact]
    public void Blocked_words_pass_before_a_configuration_and_the_catalogue_follows_the_language()
    {
        var master = LoadMaster();
        var data = master.dataManager!;

        // With no word list loaded the text comes back unchanged, with false for nothing replaced.
        Assert.Equal((false, "hello"), data.ReplaceBlockWordsChat("hello"));
        Assert.False(data.ReplaceBlockWordsName("hello"));

        var before = data.ItemDataSO;
        master.settingGeneralSO!.SetLanguageSO("fr");
        // Changing the language setting does not switch the catalogue by itself; this call does.
        // For "fr" it keeps the catalogue that was in use.
        data.SetDataSoByLanguage();
        Assert.Same(before, data.ItemDataSO);
        // English as the term tables and earlier versions name it.
        master.settingGeneralSO.SetLanguageSO("en");
        data.SetDataSoByLanguage();
        Assert.Same(data.itemDataSOEN, data.ItemDataSO);
    }

    /// <summary>
    /// Finds nothing for any key and counts the requests, so a cached miss can be told from a
    /// repeated one.
    /// </summary>
    private sealed class CountingContent : ContentController
    {
        public int Asked;

        public override Task<T?> Get<T>(string key) where T : class
        {
            Asked++;
            return Task.FromResult<T?>(null);
        }
    }

    [Fact]
    public void An_avatar_frame_is_asked_for_once_also_when_there_is_none()
    {
        var data = LoadMaster().dataManager!;
        // The component is never passed to the data manager; creating it before the first request
        // is enough for it to be asked.
        var content = new GameObject("content").AddComponent<CountingContent>();

        Host.Run(async () =>
        {
            Assert.Null(await data.GetAvatarFrame("frame-1"));
            Assert.Null(await data.GetAvatarFrame("frame-1"));
        });

        // The null answer is remembered too, so the second request does not reach the content.
        Assert.Equal(1, content.Asked);
        data.Clear();
        Assert.Empty(data.DictionaryAvatarFrame);
    }

    [Fact]
    public void Waiting_for_a_value_holds_while_it_is_the_default()
    {
        var storage = new DataStorage();
        var got = new List<int>();
        var runner = new GameObject("runner").AddComponent<Runner>();
        // 0 is the default of int, so the wait treats it as no value yet. A stored text is of the
        // wrong type and keeps it waiting as well; 7 ends it.
        storage.Save("n", 0);
        runner.StartRoutine(storage.IEWaitValueHas<int>("n", got.Add));

        Host.Step(3);
        Assert.Empty(got);
        storage.Save("n", "text");
        Host.Step(2);
        Assert.Empty(got);
        storage.Save("n", 7);
        Host.Step(2);

        Assert.Equal([7], got);
        Assert.Null(storage.Get<string>("n"));
    }

    private sealed class Runner : Behaviour;

    [Fact]
    public void Clearing_a_list_of_assets_skips_those_that_cannot_be_cleared()
    {
        var fog = new SetFogEnvironmentSO();
        fog.EnableEnvironment("r", enableFog: false, maxDistanceShadows: 1500);
        var clear = new GameObject("clear").AddComponent<ClearAllData>();
        // The asset that cannot be cleared comes first, so the test fails if it stops the loop
        // before fog is reached.
        clear.allData = [new AppInfo(), fog];

        Host.Step();

        Assert.Empty(fog.Requests);
    }
}
