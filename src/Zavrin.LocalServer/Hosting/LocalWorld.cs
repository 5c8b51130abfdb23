/*
 * Starts, wires and stops a complete game world inside one process. StartAsync checks the data
 * folder, opens the keys, database and seed, builds the game objects by hand, starts the TLS and
 * UDP listeners, and then starts the three HTTPS services and the pages host. One Presence, one
 * Database and one set of stores are handed to the listeners and the services alike, so both see
 * the same players and state. What needs closing is kept in fields as it is made, so DisposeAsync
 * can clean up after a full start or a failed one. Endpoints is set last and marks the world as
 * started.
 */
using Microsoft.Extensions.Logging.Abstractions;
using Zavrin.LocalServer.Accounts;
using Zavrin.LocalServer.Content;
using Zavrin.LocalServer.Games;
using Zavrin.LocalServer.Realtime;
using Zavrin.LocalServer.Rest;
using Zavrin.LocalServer.Security;
using Zavrin.LocalServer.Seed;
using Zavrin.LocalServer.Shop;
using Zavrin.LocalServer.Storage;
using Zavrin.LocalServer.Udp;
using Zavrin.LocalServer.Users;

namespace Zavrin.LocalServer.Hosting;

/// <summary>
/// The whole local world in one process: the core, master and content HTTPS services, the realtime and game
/// TLS servers and the movement UDP server, all on 127.0.0.1, sharing one data folder.
/// </summary>
public sealed class LocalWorld : IAsyncDisposable
{
    private readonly LocalWorldOptions _options;
    private readonly ILoggerFactory _loggers;
    private readonly TimeProvider _time;
    /// <summary>
    /// Holds the core, master and content services in that order, then the pages host. DisposeAsync
    /// stops them before it touches anything in _servers.
    /// </summary>
    private readonly List<WebApplication> _apps = [];
    /// <summary>
    /// Listeners and background workers, disposed in the order they were added. Add an object here
    /// before starting it, so that a failing start still leaves it to be disposed.
    /// </summary>
    private readonly List<IAsyncDisposable> _servers = [];
    /// <summary>
    /// This field and the nullable ones below stay null until StartAsync reaches them, which is why
    /// DisposeAsync checks for null: the world may be disposed without having started, or after
    /// stopping halfway.
    /// </summary>
    private LocalAuthority? _authority;
    private Database? _database;
    private PasswordHasher? _hasher;
    /// <summary>
    /// Made in the constructor rather than at the start, so Maintenance can be read and set before
    /// StartAsync. The same object is registered in the services, which is how a later change
    /// reaches them.
    /// </summary>
    private readonly Shell.MaintenanceSwitch _maintenance;
    private Shell.FeatureTable? _features;
    /// <summary>
    /// The account seeding that runs beside the rest of the start. StartAsync awaits it before
    /// setting Endpoints, and DisposeAsync waits for it before releasing the database it writes to.
    /// </summary>
    private Task? _seeding;

    /// <summary>
    /// Opens no file and no port; it keeps the options and falls back to a logger that writes
    /// nothing and to the system clock.
    /// </summary>
    public LocalWorld(LocalWorldOptions options, ILoggerFactory? loggers = null, TimeProvider? time = null)
    {
        _options = options;
        _maintenance = new Shell.MaintenanceSwitch(options.Maintenance);
        _loggers = loggers ?? NullLoggerFactory.Instance;
        _time = time ?? TimeProvider.System;
    }

    /// <summary>The bound addresses; set once <see cref="StartAsync"/> has finished.</summary>
    public LocalWorldEndpoints? Endpoints { get; private set; }

    /// <summary>
    /// One registry shared by the match driver, the room messages and the game server, so a game
    /// entered by one is found by the others.
    /// </summary>
    internal GameRegistry Games { get; } = new();

    /// <summary>The maintenance the core and master services answer with, or none; takes effect with the next call.</summary>
    public Shell.MaintenanceNotice? Maintenance
    {
        get => _maintenance.Current;
        set => _maintenance.Current = value;
    }

    /// <summary>Switches on exactly <paramref name="features"/> for every client; the players online are told at once.</summary>
    public void SwitchFeatures(IEnumerable<int> features) =>
        (_features ?? throw new InvalidOperationException("The local world is not started.")).Switch(features);

    /// <summary>The rooms of the multiplayer games; made from the seed when the world starts.</summary>
    internal Minigames.Rooms.RoomRegistry Rooms { get; private set; } = new();

    /// <summary>The parents' chat switches the chat server enforces.</summary>
    internal Social.ChatSwitches ChatSwitches { get; private set; } = null!;
    /// <summary>
    /// Null until StartAsync has opened the database and the signing key, since the codes need
    /// both.
    /// </summary>
    internal OneTimeCodes? Codes { get; private set; }
    internal Database? Database => _database;
    /// <summary>
    /// Built from the folder as the options give it, not from the full path StartAsync gets back
    /// from its check. With a relative DataFolder it therefore follows the process's current
    /// directory.
    /// </summary>
    internal string DatabasePath => Path.Combine(_options.DataFolder, "localworld.db");
    internal string ActivityFolder => Path.Combine(_options.DataFolder, "activity");
    internal string ContentFolder => _options.ContentFolder;

    /// <summary>
    /// The order matters: listeners come before the HTTPS services because the services register
    /// the listeners' bound ports, and Endpoints comes last. The cancellation token is first used
    /// when the HTTPS services are built; the steps before that run to their end. If this throws,
    /// the caller must still dispose the world, because listeners, the database or the seeding may
    /// already be live.
    /// </summary>
    public async Task<LocalWorldEndpoints> StartAsync(CancellationToken cancellation = default)
    {
        if (Endpoints is not null)
        {
            throw new InvalidOperationException("The local world is already started.");
        }
        // Runs first, so an unusable folder ends the start with its one-line message before any
        // key, database or listener exists. The result is the full path.
        var data = DataFolderUnusableException.Check(_options.DataFolder);
        var seedFolder = _options.SeedFolder ?? SeedData.DefaultFolder;

        // The authority's certificates (the crypto library's own start, a few hundred milliseconds) load beside the
        // database and the seed.
        var authority = Task.Run(() =>
        {
            // The task is given no cancellation token, so a cancelled start can't skip the load,
            // and the await in the finally block below gets either an authority or the load's own
            // failure.
            var loaded = LocalAuthority.LoadOrCreate(_options.CertificatesFolder, _time);
            // Reported from a pool thread, as "accounts seeded" is, so StepReached may be called
            // from several threads at once. "certificates" can arrive before, between or after
            // "keys" and "database opened". An exception thrown by the callback here fails the
            // start.
            _options.StepReached?.Invoke("certificates");
            return loaded;
        }, CancellationToken.None);
        SeedData seed;
        Learning.LearningMedia learningMedia;
        TokenService tokens;
        try
        {
            tokens = TokenService.LoadOrCreate(Path.Combine(data, "keys", "token-signing.key"), _time, _options.TokenLifetime);
            _options.StepReached?.Invoke("keys");
            // The field is set before Migrate runs, so a failed migration still leaves
            // DisposeAsync a database to release. RefreshKeys comes after Migrate because it works
            // on the migrated database.
            _database = new Database(DatabasePath);
            ChatSwitches = new Social.ChatSwitches(_database);
            _database.Migrate();
            DisplayNameText.RefreshKeys(_database);
            _options.StepReached?.Invoke("database opened");
            seed = SeedData.Load(seedFolder);
            Rooms = Minigames.Rooms.RoomRegistry.Load(seedFolder);
            learningMedia = new Learning.LearningMedia(ContentFolder);
            // Copies nothing once the world has a content folder, so on later starts this step
            // costs one directory check.
            SeedContent(Path.Combine(seedFolder, "content"), ContentFolder);
        }
        finally
        {
            // Held whatever failed, so that disposing the world after a failed start disposes it too.
            _authority = await authority;
        }
        // Also mends folders made by versions that left them readable by everyone.
        SecureFile.RestrictTree(data);
        _options.StepReached?.Invoke("seed read");

        var accounts = new AccountStore(_time) { NewAccountTutorials = _options.NewAccountTutorials, NewAccountHouseTutorial = _options.NewAccountHouseTutorial };
        var hasher = new PasswordHasher(_options.PasswordIterations);
        // Kept in a field for DisposeAsync: the containers below are given this object ready-made,
        // and a container doesn't dispose an instance it didn't create.
        _hasher = hasher;
        var guard = new SignInGuard(_time);
        // A new world's seed accounts cost a processor each for a few hundred milliseconds of hashing: they are made
        // beside the servers' start, and the world is handed out once they are in.
        var seeded = _database;
        // Runs without the cancellation token and is awaited near the end of the start. A seeding
        // error therefore doesn't surface here but at that await, after the services are already
        // listening.
        _seeding = Task.Run(() =>
        {
            AccountSeeder.Seed(seedFolder, seeded, accounts, hasher, _time, _loggers.CreateLogger<LocalWorld>());
            Parents.ParentSeeder.Seed(seedFolder, seeded, hasher, _time);
            _options.StepReached?.Invoke("accounts seeded");
        }, CancellationToken.None);
        var presence = new Presence();
        var random = new WorldRandom(_options.RandomSeed);
        var features = new Shell.FeatureTable(seed.FeatureStatus, presence, _time);
        // From here on SwitchFeatures works instead of throwing, although the start isn't finished
        // yet.
        _features = features;
        var shell = new Shell.ShellStore(_database);
        _servers.Add(new Shell.RatingAsks(seedFolder, presence, shell, _time));
        var histories = new HistoryStore(_time, seed);
        var redDots = new RedDotStore(_time);
        // Receives the _servers list itself, so whatever it adds there is disposed with the world.
        // It returns a delegate that Shared calls later to register the quest services.
        var quests = Quests.QuestApi.Create(seedFolder, _database, presence, seed, histories, _time, _servers);
        var eventBook = Events.EventsApi.Book(seedFolder, _database, _time);
        var events = Events.EventsApi.Create(eventBook);
        // There is no separate key file for the codes: their key is derived by the token service
        // under the label "one-time-codes".
        Codes = new OneTimeCodes(_database, tokens.DeriveKey("one-time-codes"), Path.Combine(data, "outbox", "codes.jsonl"), _time,
            _loggers.CreateLogger<OneTimeCodes>());

        var certificate = _authority!.ServerCertificate;
        var roomDatabase = _database;
        // Breaks a circle: the room settings need the game port, but the game server needs the
        // match driver, which is built after the settings. The lambda below reads this variable at
        // call time, so it gives 0 until the game listener is assigned and the listener's bound
        // port afterwards, also when the GamePort option is 0.
        TlsListener? gamePort = null;
        var roomSettings = new Minigames.Rooms.RoomSettings(System.Text.Json.JsonSerializer.SerializeToElement(seed.Config["RealtimeGameConfigs"]),
            id => roomDatabase.Read(tx => accounts.Get(tx, id))?.DisplayName, "localhost", () => gamePort?.Port ?? 0);
        var matches = new Minigames.Matches.MatchDriver(Rooms, Games, presence, _time, _loggers);
        var typingRace = new Minigames.TypingRace.TypingRaceSetup(Minigames.MinigameSeed.Load(seedFolder).Game(Minigames.TypingRace.TypingRaceSetup.GameType)!,
            _database, _options.TypingRace);
        var sessional = new Events.Sessional.SessionalBook(Events.Sessional.SessionalSeed.Load(seedFolder), eventBook, learningMedia, _time, random.For("sessional"));
        var exchange = new Events.Exchange.ExchangeBook(Events.Exchange.ExchangeSeed.Load(seedFolder), eventBook, _time, random.For("exchange"));
        // The book exists before its contents because both take it in their constructors; adding
        // them here closes the loop. RankPayouts and the services get the book's contents
        // complete.
        eventBook.Contents.Add(sessional);
        eventBook.Contents.Add(exchange);
        var resourceDrops = new Events.Exchange.ResourceDrops(exchange, presence);
        var tournamentRooms = new Events.TournamentRooms(eventBook, Rooms, _database, _time);
        tournamentRooms.OpenMatchRooms();
        // Fills the driver made above with its games. It must come before the game listener
        // starts, or a player could connect to a driver that has no games.
        Minigames.Matches.MatchGames.Register(matches, new Minigames.Matches.MatchServices(seedFolder, _database, learningMedia, _options, typingRace,
            resourceDrops, tournamentRooms.Record, random));
        var arenaLobby = new Minigames.QuizArena.QuizArenaLobby(Minigames.QuizArena.QuizBots.Load(seedFolder, random.For("arena-lobby")), _options.QuizArena, _time);
        var entryTickets = new Minigames.Rooms.RoomTickets(_database, roomSettings);
        var roomMessages = new Minigames.Rooms.RoomMessages(Rooms, Games, matches, arenaLobby, presence, roomSettings, entryTickets, ChatSwitches, _time,
            _loggers.CreateLogger<Minigames.Rooms.RoomMessages>());
        var quickRace = new Minigames.TypingRace.TypingRaceQuickPlay(Rooms, presence, entryTickets, _options.TypingRace, _time,
            _loggers.CreateLogger<Minigames.TypingRace.TypingRaceQuickPlay>()) { Messages = roomMessages };
        // Quick play and the room messages refer to each other, so one side has to be set after
        // construction. These properties must be set before the realtime listener starts, as its
        // connections use roomMessages at once.
        roomMessages.QuickRace = quickRace;
        roomMessages.EventRooms = tournamentRooms.OpenFreeRoom;
        var reconnects = new Minigames.Rooms.MatchReconnects(Rooms, presence);
        roomMessages.Reconnects = reconnects;
        var socialSeed = Social.SocialSeed.Load(seedFolder);
        // Read once per world from its own folder, so two worlds in one process never share a seed.
        var uiSeed = Ui.UiSeed.Load(seedFolder);
        var houses = House.HouseApi.Catalog.Load(seedFolder, seed);
        var homes = House.HomeBuyingApi.Homes.Load(seedFolder);
        var land = Land.LandSeed.Load(seedFolder);
        var petCare = Pets.PetCareSeed.Load(seedFolder);
        var chatSwitches = ChatSwitches;
        var lookAlikes = new Social.LookAlikes(Path.Combine(ContentFolder, Social.LookAlikes.PackPath), _loggers.CreateLogger<Social.LookAlikes>());
        var chatFilter = Social.ChatFilter.From(seed, lookAlikes);
        var friendRequestLimits = new Social.FriendRequestLimits(_time);
        var chatModeration = new Social.ChatModeration(chatFilter, Social.ChatConduct.From(seed, _time));
        var teamChat = new Social.TeamChat(presence, _database, chatModeration, Rooms, roomSettings.DisplayName);
        var chatMessages = new Social.ChatMessages(presence, _database, chatModeration, chatSwitches, Rooms, teamChat, _time,
            _loggers.CreateLogger<Social.ChatMessages>());
        var playClock = new Parents.PlayClock(_database, presence, _time, _loggers.CreateLogger<Parents.PlayClock>());
        _servers.Add(playClock);
        // A null interval means that no drop worker is made at all; the default looks every 2
        // seconds.
        if (_options.SessionalDropCheck is { } dropCheck)
            _servers.Add(new Events.Sessional.SessionalDrops(sessional, _database, presence, _time, dropCheck, _loggers.CreateLogger<Events.Sessional.SessionalDrops>()));
        _servers.Add(new Events.RankPayouts(eventBook, sessional, accounts, new Quests.PlayerNotices(seed, presence, histories, _time), _database,
            presence, _time, _loggers.CreateLogger<Events.RankPayouts>()));
        var rollingNotices = new Social.RollingNotices(seedFolder, presence, _time);
        _servers.Add(rollingNotices);
        var realtime = new RealtimeServer(presence, _database, accounts, tokens, seed, _options.HandshakeTimeout,
            _options.IdleTimeout, _time, _loggers.CreateLogger<RealtimeServer>(), roomMessages, chatMessages, playClock,
            new RedDotNotices(_database, redDots, socialSeed, uiSeed, _time), rollingNotices);
        // Connections are accepted from this call on, so everything the realtime server uses has
        // to be wired above it.
        var realtimeListener = Listen(_options.RealtimePort, certificate, realtime.Serve, "Realtime");
        var game = new GameServer(presence, Games, matches, _options.HandshakeTimeout, _options.IdleTimeout, _time,
            _loggers.CreateLogger<GameServer>());
        var gameListener = Listen(_options.GamePort, certificate, game.Serve, "Game");
        // From here the room settings hand out the real game port instead of 0.
        gamePort = gameListener;
        var movement = new MovementServer(_options.UdpPort, presence, _time, _loggers.CreateLogger<MovementServer>());
        _servers.Add(movement);
        movement.Start();
        _options.StepReached?.Invoke("realtime, game and movement listening");

        var database = _database;
        // Passed to all three service builds, which run at the same time, so it should only read
        // the variables it captures. Objects made above are shared by the services, while those
        // made with "new" in here are separate for each container. State the services must have in
        // common therefore has to be created outside.
        void Shared(IServiceCollection services)
        {
            services.AddSingleton(_time);
            services.AddSingleton(random);
            services.AddSingleton(database);
            services.AddSingleton(accounts);
            services.AddSingleton(tokens);
            services.AddSingleton(seed);
            services.AddSingleton(hasher);
            services.AddSingleton(guard);
            // Made inside Shared, so core, master and content each remember their own requests.
            services.AddSingleton(new IdempotencyStore(_time));
            services.AddSingleton(new PurchaseService(seed));
            services.AddSingleton(new Learning.LearningProgress(Learning.LearningSeed.Load(seedFolder), _time));
            services.AddSingleton(learningMedia);
            services.AddSingleton(quickRace);
            services.AddSingleton(reconnects);
            services.AddSingleton(typingRace);
            services.AddSingleton(provider => new Speech.EspeakSynthesizer(_options.SpeechProgram, provider.GetRequiredService<ILogger<Speech.EspeakSynthesizer>>()));
            Shop.ShopApi.AddServices(services, seedFolder, _time);
            // Uses the bound ports, not the options, which is why both servers are already
            // listening here.
            services.AddSingleton(new ServerPorts(realtimeListener.Port, movement.Port));
            services.AddSingleton(new ContentRoot(ContentFolder));
            services.AddSingleton(_ => new ActivityLogStore(ActivityFolder, _time));
            services.AddSingleton(shell);
            services.AddSingleton(features);
            services.AddSingleton(_maintenance);
            services.AddSingleton(new Accounts.MinimumClientVersion(_options.MinClientVersion));
            services.AddSingleton(playClock);
            services.AddSingleton(sessional);
            services.AddSingleton(exchange);
            services.AddSingleton(resourceDrops);
            Parents.ParentsApi.AddServices(services);
            // A factory, because it needs objects that other registrations provide. It runs when
            // the service is first asked for, and the container then owns the result.
            services.AddSingleton(provider => new AccountService(database, accounts, hasher, tokens, guard, histories, provider.GetRequiredService<NameGenerator>(),
                _options.StartingGold, provider.GetRequiredService<Parents.ParentRecord>(), provider.GetRequiredService<ILogger<AccountService>>()));
            services.AddSingleton(presence);
            services.AddSingleton(realtime);
            services.AddSingleton(new PresenceNotices(presence));
            services.AddSingleton(socialSeed);
            services.AddSingleton(uiSeed);
            services.AddSingleton(houses);
            services.AddSingleton(homes);
            services.AddSingleton(land);
            services.AddSingleton(petCare);
            services.AddSingleton(chatSwitches);
            services.AddSingleton(chatModeration);
            services.AddSingleton(chatFilter);
            services.AddSingleton(lookAlikes);
            services.AddSingleton(friendRequestLimits);
            services.AddSingleton(new Social.PrivateChatLimits(_time));
            services.AddSingleton(new Social.SocialNotices(presence));
            services.AddSingleton(new UserDirectory(database, accounts, seed, presence, socialSeed.OnlineFriends));
            services.AddSingleton(histories);
            services.AddSingleton(redDots);
            quests(services);
            events(services);
            services.AddSingleton(new NotificationStore());
            services.AddSingleton(new AchievementService(seed, redDots, ProfileSeed.Load(seedFolder)));
            services.AddSingleton(new AvatarFrameService(seed, redDots));
            AccountsApi.AddServices(services, Codes, seedFolder, _time);
            Minigames.MinigameApi.AddServices(services, seedFolder, _time);
            Tutorials.TutorialsApi.AddServices(services, seedFolder);
            services.AddSingleton(Rooms);
            services.AddSingleton(roomSettings);
            services.AddSingleton(entryTickets);
        }

        // The three services are independent: they are built and start side by side, each on its own port and container,
        // and are kept in this order (core, master, content).
        var built = await Task.WhenAll(
            Build(_options.CorePort, Shared, CoreApi.Map, maintained: true, cancellation),
            Build(_options.MasterPort, Shared, MasterApi.Map, maintained: true, cancellation),
            Build(_options.ContentPort, Shared, ContentApi.Map, maintained: false, cancellation));
        // Recorded before any of them starts, so that if one fails to start, DisposeAsync still
        // stops and disposes all three.
        lock (_apps)
            _apps.AddRange(built);
        var bound = await Task.WhenAll(
            StartApp(built[0], "core service listening", cancellation),
            StartApp(built[1], "master service listening", cancellation),
            StartApp(built[2], "content service listening", cancellation));
        var (core, master, content) = (bound[0], bound[1], bound[2]);
        // Known only now, since a ContentPort of 0 gets its number when the service binds.
        learningMedia.ContentBaseUrl = content;
        var pagesApp = Pages.PagesHost.Create(_options.PagesPort, _loggers);
        lock (_apps)
            _apps.Add(pagesApp);
        await pagesApp.StartAsync(cancellation);
        var pages = Pages.PagesHost.BoundAddress(pagesApp);
        // Seeding failures are thrown here, and Endpoints then stays null. Waiting also means a
        // caller who holds the endpoints can sign in with a seeded account.
        await _seeding;
        Social.FriendsApi.ResumeBotAnswers(built[0].Services);

        // The content address is passed twice because the content service also takes the activity
        // logs. The ports are those actually bound.
        Endpoints = new LocalWorldEndpoints(
            core, master, content, content,
            "127.0.0.1", realtimeListener.Port,
            "127.0.0.1", gameListener.Port,
            movement.Port,
            _authority.Authority,
            new Uri(pages, Pages.InfoPages.HelpPath),
            new Uri(pages, Pages.InfoPages.StorePath),
            new Uri(pages, Pages.InfoPages.UpdatePath));
        _loggers.CreateLogger<LocalWorld>().LogInformation(
            "Local world started in {DataFolder}: core {Core}, master {Master}, content {Content}, realtime {Realtime}, game {Game}, udp {Udp}",
            data, core, master, content, realtimeListener.Port, gameListener.Port, movement.Port);
        return Endpoints;
    }

    /// <summary>
    /// Closes from the outside in: first the seeding ends, then the services stop taking requests,
    /// then listeners and workers go, and last the hasher, database and certificates that all of
    /// them use. Works on a world that never started, where the lists are empty and the fields
    /// null.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        // A start that failed beside the seeding leaves it running on the database released below.
        if (_seeding is { } seeding)
            await seeding.ContinueWith(static done => _ = done.Exception, TaskScheduler.Default);
        // The continuation above reads the exception without rethrowing it, so a failed seeding
        // counts as observed and doesn't stop the rest of the clean-up.
        _seeding = null;
        foreach (var app in _apps)
        {
            await app.StopAsync();
            await app.DisposeAsync();
        }
        _apps.Clear();
        foreach (var server in _servers)
        {
            await server.DisposeAsync();
        }
        _servers.Clear();
        _hasher?.Dispose();
        _database?.Release();
        _authority?.Dispose();
        // Lets the started check in StartAsync pass again.
        Endpoints = null;
    }

    /// <summary>
    /// Starts a TLS listener that hands its connections to serve, and makes the world its owner.
    /// The send limits come from the options and are the same for realtime and game.
    /// </summary>
    private TlsListener Listen(int port, System.Security.Cryptography.X509Certificates.X509Certificate2 certificate,
        Func<FramedConnection, CancellationToken, Task> serve, string name)
    {
        var limits = new ConnectionLimits(_options.SendTimeout, _options.SendQueueFrames, _options.SendQueueBytes);
        var listener = new TlsListener(port, certificate, _options.HandshakeTimeout, limits, serve, _loggers.CreateLogger(name));
        // Added before Start, so a port that can't be bound still leaves the listener to
        // DisposeAsync.
        _servers.Add(listener);
        listener.Start();
        return listener;
    }

    // A maintained service answers 406 to every call while the world is under maintenance.
    private Task<WebApplication> Build(int port, Action<IServiceCollection> shared, Action<IEndpointRouteBuilder> map, bool maintained,
        CancellationToken cancellation) =>
        Task.Run(() => RestHost.Create(port, _authority!.ServerCertificate, _loggers, shared, map, maintained), cancellation);

    /// <summary>
    /// The address is read after StartAsync because a port of 0 has no number until the server has
    /// bound it.
    /// </summary>
    private async Task<Uri> StartApp(WebApplication app, string step, CancellationToken cancellation)
    {
        await app.StartAsync(cancellation);
        PrepareEndpoints(app);
        _options.StepReached?.Invoke(step);
        return RestHost.BoundAddress(app);
    }

    /// <summary>
    /// Builds the service's endpoints on the pool while the rest of the world starts: otherwise the first request
    /// builds every endpoint of the service (a few hundred milliseconds for the core) before it is answered.
    /// </summary>
    private void PrepareEndpoints(WebApplication app)
    {
        // Resolved here and not in the task, so a missing registration fails the start, while the
        // slow building goes to the pool.
        var endpoints = app.Services.GetRequiredService<EndpointDataSource>();
        // Nobody awaits this task, so it has to catch its own exceptions or they would go unseen.
        _ = Task.Run(() =>
        {
            try
            {
                // Reading the list is what makes it get built; the count itself isn't needed.
                _ = endpoints.Endpoints.Count;
            }
            catch (ObjectDisposedException)
            {
                // The world stopped before they were needed.
            }
            catch (Exception e)
            {
                // The first request meets the same fault and answers with it.
                _loggers.CreateLogger<LocalWorld>().LogError(e, "The service's endpoints could not be built");
            }
        });
    }

    /// <summary>The content folder starts as a copy of the seed content; later changes in it are kept.</summary>
    private static void SeedContent(string from, string to)
    {
        // An existing target is left alone even when it is empty, and a seed without content is no
        // error.
        if (Directory.Exists(to) || !Directory.Exists(from))
        {
            return;
        }
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            // Keeps the layout below the source: a file at "sounds/a.mp3" under from lands at
            // "sounds/a.mp3" under to. Empty source folders aren't copied, as only files are
            // listed.
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            SecureFile.CreateFolder(Path.GetDirectoryName(target)!);
            // Copies without overwriting, so an existing target file would throw; the check at the
            // top means the folder starts out absent.
            File.Copy(file, target);
        }
    }
}
