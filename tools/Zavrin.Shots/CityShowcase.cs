using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Numerics;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Zavrin.Common;
using Zavrin.ContentBuilding;
using Zavrin.Engine.Content;
using Zavrin.Engine.Core;
using Zavrin.Engine.Runtime;
using Zavrin.Engine.Scenes;
using Zavrin.LocalServer.Hosting;
using Zavrin.LocalServer.Security;
using Zavrin.Model;
using Zavrin.World;

namespace Zavrin.Shots;

/// <summary>
/// The city against the in-app local world, without the login screens: a fresh account logged in over
/// REST, the maps of the configuration and the NPCs of the login data, the map scene from the content
/// server. The benchmark and the screenshot run both start here.
/// </summary>
internal sealed class CityShowcase : IAsyncDisposable
{
    private LocalWorld? _world;

    public LocalWorldEndpoints Endpoints { get; private set; } = null!;

    public ContentService Content { get; private set; } = null!;

    /// <summary>
    /// Starts the world and loads the game's data and the child's login for the runtime the caller makes next (its
    /// window's), which opens after this.
    /// </summary>
    public static Task<CityShowcase> StartAsync(AppSettings settings, ILoggerFactory loggers)
    {
        // Not async itself, so that what it keeps stays with the caller's flow.
        EngineRuntime.KeepForNext();
        return StartKeptAsync(settings, loggers);
    }

    private static async Task<CityShowcase> StartKeptAsync(AppSettings settings, ILoggerFactory loggers)
    {
        var showcase = new CityShowcase();
        var started = await LocalWorldHost.StartAsync(loggers, options =>
            ContentBuilder.Build(GameStart.ContentSourceFolder, Path.Combine(options.DataFolder, "content")));
        showcase._world = started.World;
        showcase.Endpoints = started.Endpoints;
        LocalEnvironment.For(settings.Game, started.Endpoints).Apply();
        DataAssetLoader.LoadFolder(DataAssetLoader.DefaultFolder);
        await showcase.LogInAsync();
        var http = new HttpClient(LocalAuthority.CreateHttpHandler(started.Endpoints.CertificateAuthority));
        showcase.Content = new ContentService(ContentOptions.InDataFolder(started.Endpoints.ContentBaseUrl), http);
        await showcase.Content.InitializeAsync();
        await SkinDataLoader.LoadAsync(showcase.Content, MasterManager.DataManager!.SkinDataSO);
        return showcase;
    }

    private async Task LogInAsync()
    {
        using var core = new HttpClient(LocalAuthority.CreateHttpHandler(Endpoints.CertificateAuthority)) { BaseAddress = Endpoints.CoreBaseUrl };
        core.DefaultRequestHeaders.Add("Client-Language", "vi");
        var username = $"city_{Guid.NewGuid():N}"[..16];
        const string password = "sunny town 42";
        (await core.PostAsJsonAsync("/Auth/Register", new { Username = username, Password = password })).EnsureSuccessStatusCode();
        var login = await core.PostAsJsonAsync("/Auth/Login", new { UserName = username, Password = password });
        login.EnsureSuccessStatusCode();
        var user = JsonSerializer.Deserialize<UserModel>(await login.Content.ReadAsStringAsync(), GameJson.Options)!;
        // Named on the device only, so the name is one no bot of the world carries: the world refuses bots' names to
        // children, and a bot beside a child of its own name reads as the child playing itself.
        user.DisplayName = "Bé Minh";
        // A child who never chose an outfit is dressed in the default one; the card draws what the character wears.
        if (user.Equipments is not { Count: > 3 })
            user.Equipments = SimpleSkinPlayer.GetEquipmentsDefault();
        core.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", user.AccessToken);
        // The showcase child has played every game before: the runs show the games themselves, not their guided first runs.
        foreach (var activity in Enum.GetValues<FirstTimeUserActivityTrackingEnum>())
            (await core.PostAsJsonAsync("/account/skip-first-time-action", new { action = (int)activity })).EnsureSuccessStatusCode();
        ServicesManager.SetBearerToken(user.AccessToken!);
        var data = MasterManager.DataManager!;
        data.UserDataVariable.SetData(user, true);
        data.UserDataVariable.IsCompleteNewbie.Value = true;
        // The play time left as the log-in records it, -1 without a parents' limit: left at 0 the head-up display
        // shows its play-time clock, with no time in it, as if the day's time had run out.
        data.RemainTime.Value = user.RemainingTime is null ? -1 : (int)user.RemainingTime.Value.TotalMinutes;

        var configuration = JsonSerializer.Deserialize<GetConfigsResponseModel>(
            await core.GetStringAsync("/Common/getconfigs?ExcludeItems=true&ExcludeBots=true"), GameJson.Options)!;
        WorldData.ApplyConfiguration(configuration.Maps, configuration.Locations);
        var loginData = JsonSerializer.Deserialize<LoginDataResult>(await core.GetStringAsync("/account/users/get-login-data"), GameJson.Options)!;
        WorldData.ApplyLoginData(loginData.NPCs, loginData.Locations);
        data.UserDataVariable.SetCurrentMapId(data.MapDataSo.GetFirstMapId());
    }

    /// <summary>Loads the map's scene from the content server into the runtime and makes it the only scene.</summary>
    public Scene LoadCity(EngineRuntime runtime, string mapUniqueName = "MapCityNew")
    {
        GameComposition.Prepare(runtime);
        CityScene.Register(Content);
        // The NPC talks, quests and item screens the city opens by name.
        FeatureTemplates.Register(runtime.Templates);
        var description = Content.LoadAsync<SceneDescription>(mapUniqueName + SceneDescription.FileExtension).GetAwaiter().GetResult();
        description.Register(runtime.Scenes, Content.SceneComponents);
        // In the game the head-up display is up before a map loads, and the map's controls use its pad.
        var hud = UIGlobal.UIGlobalScreen.Create();
        EngineObject.DontDestroyOnLoad(hud.GameObject);
        // The player card shows the child's own avatar, as the app's head-up display does.
        HudAvatar.Attach(hud);
        if (UIGlobal.UIGlobalScreen.Instance is null)
            hud.MakeCurrent();
        return runtime.Scenes.LoadScene(description.Name) ?? throw new InvalidOperationException("The city did not load.");
    }

    public async ValueTask DisposeAsync()
    {
        // On the thread pool: the runs wait for this on the window's thread, whose frame loop (and so the
        // context that would run a captured continuation) has already stopped.
        if (_world is { } world)
            await Task.Run(() => world.DisposeAsync().AsTask()).ConfigureAwait(false);
    }
}

/// <summary>Walks a crowd of other players between random walkable points, as their owners would move them.</summary>
internal sealed class Crowd : Behaviour
{
    private readonly List<MainPlayer> _people = new();
    private readonly Random _random = new(7);
    private int _next;

    public IReadOnlyList<MainPlayer> People => _people;

    public void Spawn(int count, Func<Vector3> anywhere)
    {
        for (var i = 0; i < count; i++)
        {
            var person = PlayerCharacter.CreateOther($"Crowd {i}");
            person.Init(new UserModel { UserId = $"crowd-{i}", DisplayName = $"Bạn {i + 1}", Equipments = Outfit() }, false);
            person.PlaceAt(anywhere());
            person.MoveByNavmeshToPosition(anywhere());
            _people.Add(person);
        }
        _anywhere = anywhere;
    }

    private Func<Vector3>? _anywhere;

    /// <summary>One item of each body part from the look catalogue, picked at random.</summary>
    private List<string> Outfit()
    {
        var skins = MasterManager.DataManager!.SkinDataSO;
        return [.. new[] { skins.headIds, skins.upperBodyIds, skins.lowerBodyIds, skins.footIds }.Select(ids => ids[_random.Next(ids.Count)])];
    }

    protected override void Update()
    {
        // A few new targets each frame, so the crowd keeps walking without every character planning at once.
        if (_people.Count == 0 || _anywhere is null)
            return;
        for (var k = 0; k < 3; k++)
        {
            var person = _people[_next];
            _next = (_next + 1) % _people.Count;
            if (person.MainPlayerAgent is { IsRunning: false })
                person.MoveByNavmeshToPosition(_anywhere());
        }
    }

    /// <summary>A random point of the walkable ground within 30 units of the centre.</summary>
    public Vector3 RandomWalkablePoint()
    {
        var mesh = Engine.Navigation.NavigationSystem.Current.Active;
        for (var i = 0; i < 20; i++)
        {
            var p = RandomPoint(30);
            if (mesh is null)
                return p;
            if (mesh.SamplePosition(p, out var hit, 1.5f))
                return hit.Position;
        }
        return Vector3.Zero;
    }

    public Vector3 RandomPoint(float half) => new((float)(_random.NextDouble() * 2 - 1) * half, 0, (float)(_random.NextDouble() * 2 - 1) * half);
}
