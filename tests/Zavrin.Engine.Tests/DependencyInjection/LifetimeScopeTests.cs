/*
 * Tests dependency injection scopes tied to scenes. The constructor registers AppSettings in the
 * root scope and two scenes whose builders add a CityScope or a RoomScope; RoomScope names
 * CityScope as its parent, so services resolve from room to city to root. The tests load scenes,
 * find the scopes by type and compare instances by reference to see which scope owns a service.
 * Unloading a scene ends its scope's services, while the root's live until the runtime is
 * disposed. City must be loaded before Room.
 */
using Microsoft.Extensions.DependencyInjection;
using Zavrin.Engine.Core;
using Zavrin.Engine.DependencyInjection;
using Zavrin.Engine.Scenes;

namespace Zavrin.Engine.Tests.DependencyInjection;

public class LifetimeScopeTests : EngineTest
{
    private sealed class AppSettings : IDisposable
    {
        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }

    private sealed class CityEntry(AppSettings settings) : IStartable, ITickable, IAsyncStartable, IDisposable
    {
        public AppSettings Settings { get; } = settings;
        public bool Started { get; private set; }
        public int Ticks { get; private set; }
        public bool Disposed { get; private set; }
        public CancellationToken Lifetime { get; private set; }

        public void Start() => Started = true;

        public void Tick() => Ticks++;

        public async Task StartAsync(CancellationToken cancellation)
        {
            Lifetime = cancellation;
            // Never finishes by itself, so the entry point is still running at unload and its
            // token must be what ends it.
            await Task.Delay(Timeout.Infinite, cancellation);
        }

        public void Dispose() => Disposed = true;
    }

    private sealed class CityPresenter
    {
        /// <summary>
        /// Filled by injection after construction, although the field is private; the presenter has
        /// no constructor parameter to receive it.
        /// </summary>
        [Inject]
        private AppSettings? _settings = null;

        public AppSettings? Settings => _settings;
    }

    private sealed class CityScope : LifetimeScope
    {
        /// <summary>
        /// CityPresenter implements none of the entry point interfaces, so this also shows that
        /// such a class can be registered and resolved.
        /// </summary>
        protected override void Configure(IServiceCollection services) => services.AddEntryPoint<CityEntry>().AddEntryPoint<CityPresenter>();
    }

    private sealed class RoomService(CityEntry city)
    {
        public CityEntry City { get; } = city;
    }

    private sealed class RoomScope : LifetimeScope
    {
        /// <summary>
        /// The parent is found by this type among the live scopes. If there is none, the scope is
        /// not built.
        /// </summary>
        protected override Type ParentScopeType => typeof(CityScope);

        protected override void Configure(IServiceCollection services) => services.AddSingleton<RoomService>();
    }

    private sealed class Hud : Behaviour
    {
        public RoomService? Room { get; private set; }
        public AppSettings? Settings { get; private set; }

        /// <summary>
        /// A component is made by AddComponent and cannot take constructor arguments, so its
        /// services arrive through this method when a scope injects it.
        /// </summary>
        [Inject]
        private void Construct(RoomService room, AppSettings settings)
        {
            Room = room;
            Settings = settings;
        }
    }

    /// <summary>
    /// Not registered in any scope; Create builds it and fills the constructor from the scope's
    /// services.
    /// </summary>
    private sealed class Presenter(RoomService room, AppSettings settings)
    {
        public RoomService Room { get; } = room;
        public AppSettings Settings { get; } = settings;
    }

    public LifetimeScopeTests()
    {
        // Done before any scene loads, so that the scopes built later find AppSettings in the
        // root.
        RootScope.Current.Configure(s => s.AddSingleton<AppSettings>());
        Host.Runtime.Scenes.Register("City", _ => new GameObject("scope").AddComponent<CityScope>());
        Host.Runtime.Scenes.Register("Room", _ => new GameObject("scope").AddComponent<RoomScope>());
    }

    /// <summary>
    /// Steps until the operation is done and fails the test if it does not finish. It does not look
    /// at the operation's error.
    /// </summary>
    private void Run(SceneOperation operation) => Assert.True(Host.StepUntil(() => operation.IsDone, 10));

    [Fact]
    public void A_scene_scope_starts_its_entry_points_and_disposes_them_when_the_scene_unloads()
    {
        Run(Host.Runtime.Scenes.LoadSceneAsync("City", LoadSceneMode.Additive));
        var scope = LifetimeScope.Find<CityScope>()!;
        // Kept because the scope can no longer be found after the unload, while the entry's flags
        // are still to be read.
        var entry = scope.Resolve<CityEntry>();
        Host.Step(3);

        Assert.True(entry.Started);
        // Two ticks are enough in three steps, which leaves open whether the first frame already
        // ticks.
        Assert.True(entry.Ticks >= 2);
        Assert.Same(RootScope.Current.Services.GetRequiredService<AppSettings>(), entry.Settings);
        Assert.Same(entry.Settings, scope.Resolve<CityPresenter>().Settings); // field injection of a built type

        Run(Host.Runtime.Scenes.UnloadSceneAsync("City"));

        Assert.True(entry.Disposed);
        // The token given to StartAsync is cancelled along with the scope, which releases the
        // endless delay.
        Assert.True(entry.Lifetime.IsCancellationRequested);
        Assert.False(entry.Settings.Disposed); // the root's service outlives the scene
        Assert.Null(LifetimeScope.Find<CityScope>());
        // Read after the unload, so the next frame shows whether a disposed entry point still gets
        // ticks.
        var ticks = entry.Ticks;
        Host.Step();
        Assert.Equal(ticks, entry.Ticks);

        // Disposing the runtime ends the root scope, and only then is the shared AppSettings
        // disposed.
        Host.Runtime.Dispose();
        Assert.True(entry.Settings.Disposed);
    }

    [Fact]
    public void A_child_scope_sees_its_parent_scope_and_injects_components_and_plain_classes()
    {
        Run(Host.Runtime.Scenes.LoadSceneAsync("City", LoadSceneMode.Additive));
        Run(Host.Runtime.Scenes.LoadSceneAsync("Room", LoadSceneMode.Additive));
        var room = LifetimeScope.Find<RoomScope>()!;
        var city = LifetimeScope.Find<CityScope>()!;

        var hud = new GameObject("hud").AddComponent<Hud>();
        room.Inject(hud);
        var presenter = room.Create<Presenter>();

        // RoomService was built in the room scope but received the city's own CityEntry, not a
        // second one.
        Assert.Same(city.Resolve<CityEntry>(), hud.Room!.City);
        Assert.Same(hud.Room, presenter.Room);
        Assert.Same(RootScope.Current.Services.GetRequiredService<AppSettings>(), hud.Settings);
        // Lookup goes from child to parent and not back, so the city does not see the room's
        // service.
        Assert.Null(city.Services.GetService<RoomService>());
        // The city can supply AppSettings but not RoomService, which Construct also needs; the
        // error must name the missing type.
        var error = Assert.Throws<InvalidOperationException>(() => city.Inject(new GameObject("x").AddComponent<Hud>()));
        Assert.Contains("RoomService", error.Message);
    }

    [Fact]
    public void A_scope_whose_parent_is_missing_logs_and_stays_unbuilt()
    {
        using var log = new CapturedLog();
        // The City scene is left out, so RoomScope finds no parent when it wakes. The load
        // operation still completes.
        Run(Host.Runtime.Scenes.LoadSceneAsync("Room", LoadSceneMode.Additive));
        Host.Step();

        Assert.Null(LifetimeScope.Find<RoomScope>());
        // The scope's failure ends up in the log under its Awake callback and does not escape to
        // the code that steps the host.
        Assert.Contains(log.Errors, e => e.Contains("Awake"));
    }

    /// <summary>
    /// Chicken and Egg need each other in their constructors, so neither can be built first.
    /// </summary>
    private sealed class Chicken(Egg egg)
    {
        public Egg Egg { get; } = egg;
    }

    private sealed class Egg(Chicken chicken)
    {
        public Chicken Chicken { get; } = chicken;
    }

    private sealed class LoopScope : LifetimeScope
    {
        protected override void Configure(IServiceCollection services) => services.AddSingleton<Chicken>().AddSingleton<Egg>();
    }

    [Fact]
    public void A_dependency_cycle_is_an_error_not_a_stack_overflow()
    {
        // Adding the scope succeeds despite the cycle; the error comes when one of the two
        // services is resolved.
        var scope = new GameObject("loop").AddComponent<LoopScope>();

        var error = Assert.Throws<InvalidOperationException>(() => scope.Resolve<Chicken>());
        Assert.Contains("depends on itself", error.Message);
    }
}
