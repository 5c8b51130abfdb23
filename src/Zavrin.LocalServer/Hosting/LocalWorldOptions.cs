namespace Zavrin.LocalServer.Hosting;

/// <summary>Where the local world keeps its data and on which loopback ports it listens (0 picks a free port).</summary>
public sealed class LocalWorldOptions
{
    /// <summary>Folder for the database, keys, certificates, outbox, uploads and content.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The content the world serves, inside <see cref="DataFolder"/>; seeded from the seed's content when it does not exist.</summary>
    public string ContentFolder => Path.Combine(DataFolder, "content");

    /// <summary>The world's certificate authority and server certificate, inside <see cref="DataFolder"/>.</summary>
    public string CertificatesFolder => Path.Combine(DataFolder, "certificates");

    /// <summary>The authority's certificate, the file a client on this machine trusts to reach the world.</summary>
    public string AuthorityFile => Path.Combine(CertificatesFolder, Security.LocalAuthority.AuthorityFileName);

    public int CorePort { get; init; }
    public int MasterPort { get; init; }
    public int ContentPort { get; init; }
    public int RealtimePort { get; init; }
    public int GamePort { get; init; }
    public int UdpPort { get; init; }

    /// <summary>The plain-HTTP port of the help, store and update pages.</summary>
    public int PagesPort { get; init; }

    /// <summary>Folder holding the seed JSON files; defaults to the Seed folder beside the assembly.</summary>
    public string? SeedFolder { get; init; }

    /// <summary>PBKDF2 iterations for new password hashes; never below <see cref="Security.PasswordHasher.MinimumIterations"/>.</summary>
    public int PasswordIterations { get; init; } = 600_000;

    public TimeSpan TokenLifetime { get; init; } = TimeSpan.FromDays(30);

    /// <summary>Time a realtime or game client has to finish TLS and identify itself.</summary>
    public TimeSpan HandshakeTimeout { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>A realtime connection with no frame for this long is closed; the client pings every 300 s.</summary>
    public TimeSpan IdleTimeout { get; init; } = TimeSpan.FromSeconds(330);

    /// <summary>A realtime or game connection whose socket takes longer than this to take one frame is closed.</summary>
    public TimeSpan SendTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Frames a realtime or game connection may have waiting to be sent; one more closes it.</summary>
    public int SendQueueFrames { get; init; } = 1024;

    /// <summary>Bytes a realtime or game connection may have waiting to be sent; a frame past them closes it.</summary>
    public long SendQueueBytes { get; init; } = Realtime.ConnectionLimits.DefaultQueueBytes;

    /// <summary>The speech synthesiser run for the voices: a program name looked up on the path, or a full path.</summary>
    public string SpeechProgram { get; init; } = "espeak-ng";

    /// <summary>The steps of a quiz-arena match and the world's bots in the arena.</summary>
    public Minigames.QuizArena.QuizArenaTimings QuizArena { get; init; } = new();

    /// <summary>The steps of a typing race and of its quick play's wait.</summary>
    public Minigames.TypingRace.TypingRaceTimings TypingRace { get; init; } = Minigames.TypingRace.TypingRaceTimings.Default;

    /// <summary>How often the players in the cities are looked at for sessional item drops; none drops nothing.</summary>
    public TimeSpan? SessionalDropCheck { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>Gold on a new account.</summary>
    public int StartingGold { get; init; } = DefaultStartingGold;

    public const int DefaultStartingGold = 1000;

    /// <summary>Whether a new account starts the intro and the newbie tutorial; off, it goes straight to the city.</summary>
    public bool NewAccountTutorials { get; init; } = true;

    /// <summary>
    /// Whether such an account also has the house tutorial ahead; off, its house is built and only the intro, the
    /// newbie tutorial and the features' tutorials come.
    /// </summary>
    public bool NewAccountHouseTutorial { get; init; } = true;

    /// <summary>
    /// Seeds the world's draws of what a player gets or sees (<see cref="WorldRandom"/>), so scripted runs meet the
    /// same drops, bots and questions each time; none draws unseeded.
    /// </summary>
    public int? RandomSeed { get; init; }

    /// <summary>The oldest app version ("client-version") that may sign in; older ones are told to update. None: any.</summary>
    public string? MinClientVersion { get; init; }

    /// <summary>Whether the world starts in maintenance, and what its popup says; <see cref="LocalWorld.Maintenance"/> switches it later.</summary>
    public Shell.MaintenanceNotice? Maintenance { get; init; }

    /// <summary>Told the name of each step of the start as it is reached (keys, database, seed, listeners, services), for a start-up profile.</summary>
    public Action<string>? StepReached { get; init; }
}
