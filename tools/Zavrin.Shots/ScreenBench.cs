using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Zavrin.Engine.Hosting;

namespace Zavrin.Shots;

/// <summary>
/// The benchmark's screens beyond the city: each shot run that plays a heavy screen is run again as a phase, in a
/// process of its own (the game keeps one runtime a process), unthrottled, with the engine's frame timers on and no
/// screenshots taken, and the frame times it writes for its play screens are gathered into one table.
/// </summary>
internal static partial class ScreenBench
{
    /// <summary>The shot runs played as phases, by their mode's argument, in the table's order.</summary>
    private static readonly string[] Runs =
    [
        "--learning-shots", "--games-shots", "--stick-shots", "--basketball-shots", "--mice-shots", "--dorovez-shots",
        "--memory-shots", "--claw-shots", "--arena-shots", "--typing-race-shots", "--house-shots",
    ];

    /// <summary>Whether this process is one of the benchmark's phases (<c>--bench-phase</c> beside a shot mode).</summary>
    public static bool Active { get; set; }

    /// <summary>
    /// How many times its usual patience a step of a shot run has: a phase's unthrottled frames, and the phases run
    /// side by side, leave the game's own work less of the machine.
    /// </summary>
    public static double Patience => Active ? 3 : 1;

    /// <summary>The window of a shot run: as asked, or unthrottled in a phase, with room for the extra frames that makes.</summary>
    public static WindowOptions Window(WindowOptions asked) => !Active ? asked : new WindowOptions
    {
        Width = asked.Width,
        Height = asked.Height,
        Title = asked.Title,
        FitToScreen = asked.FitToScreen,
        Resizable = asked.Resizable,
        TargetFrameRate = 0,
        MaxFrames = asked.MaxFrames * 20,
    };

    /// <summary>A phase times every stage of every frame, for where its frames go.</summary>
    public static void Prepare(WindowHost host) => host.Runtime.Timers.Enabled = Active;

    /// <summary>
    /// Runs every phase at <paramref name="width"/> x <paramref name="height"/>, in turn or a few at a time, and prints
    /// their table; the result is 0 when each phase finished and measured its screens.
    /// </summary>
    public static int RunAll(int width, int height, bool sideBySide)
    {
        // The start-up first, alone, so the phases' processes do not take the processors from its window; then the
        // floor, alone too, what the window's GL costs with nothing drawn.
        var splash = SplashPhase(width, height);
        var floor = FloorPhase(width, height);
        // Side by side is for a check that every phase still plays; its times are not comparable.
        var results = new (int Code, List<string> Lines, TimeSpan Took, string[] Said)[Runs.Length];
        Parallel.For(0, Runs.Length, new ParallelOptions { MaxDegreeOfParallelism = sideBySide ? Math.Clamp(Environment.ProcessorCount / 2, 1, 4) : 1 }, i =>
        {
            var folder = Directory.CreateTempSubdirectory("zavrin-bench-").FullName;
            var data = Directory.CreateTempSubdirectory("zavrin-bench-data-").FullName;
            try
            {
                var watch = Stopwatch.StartNew();
                var (code, said, _) = RunPhase([Runs[i], folder, "--bench-phase"], data, width, height);
                var file = Path.Combine(folder, "frame-times.txt");
                var lines = File.Exists(file) ? File.ReadAllLines(file).Where(l => !l.Contains("(the whole run)", StringComparison.Ordinal)).ToList() : [];
                results[i] = (code, lines, watch.Elapsed, said);
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
                Directory.Delete(data, recursive: true);
            }
        });
        Console.WriteLine($"screens at {width}x{height}, unthrottled{(sideBySide ? ", side by side" : "")}:");
        var failed = 0;
        Console.WriteLine("  " + splash.Line);
        if (!splash.Passed)
        {
            failed++;
            foreach (var line in splash.Said)
                Console.WriteLine("    | " + line);
        }
        foreach (var line in floor.Lines)
            Console.WriteLine("  " + line);
        if (!floor.Passed)
        {
            failed++;
            Console.WriteLine($"  --bench-floor: FAILED, exit {floor.Code}");
            foreach (var line in floor.Said)
                Console.WriteLine("    | " + line);
        }
        for (var i = 0; i < Runs.Length; i++)
        {
            var (code, lines, took, said) = results[i];
            Console.WriteLine($"  {Runs[i]} ({took.TotalSeconds:0} s){(code != 0 || lines.Count == 0 ? $": FAILED, exit {code}, {lines.Count} screens measured" : "")}");
            if (code != 0 || lines.Count == 0)
            {
                failed++;
                foreach (var line in said)
                    Console.WriteLine("    | " + line);
            }
            foreach (var line in lines)
                Console.WriteLine("    " + line);
        }
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// The splash's first frame, from the process's start to the window's first drawn frame, by the smoke run: once
    /// from an empty data folder and once more with the content that run left there.
    /// </summary>
    private static (bool Passed, string Line, string[] Said) SplashPhase(int width, int height)
    {
        var data = Directory.CreateTempSubdirectory("zavrin-bench-data-").FullName;
        try
        {
            var shot = Path.Combine(data, "smoke.png");
            var runs = new[] { "from an empty data folder", "with the content there" }.Select(what =>
            {
                var (code, said, all) = RunPhase(["--smoke", shot], data, width, height);
                return (What: what, Code: code, Said: said, First: Figure(all, FirstFrameLine()), Login: Figure(all, LoginLine()));
            }).ToList();
            var passed = runs.All(r => r.Code == 0 && r.First is not null);
            var line = "the splash's first frame (--smoke): " + string.Join(", ", runs.Select(r =>
                $"{(r.First is { } first ? $"{first} ms" : $"FAILED, exit {r.Code}")} {r.What} (\"Login\" {(r.Login is { } login ? $"{login} ms" : "not drawn")})"));
            return (passed, line, runs.Where(r => r.Code != 0 || r.First is null).SelectMany(r => r.Said).ToArray());
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The floor's two lines (<see cref="FloorBench"/>), in a process of its own.</summary>
    private static (bool Passed, int Code, string[] Lines, string[] Said) FloorPhase(int width, int height)
    {
        var data = Directory.CreateTempSubdirectory("zavrin-bench-data-").FullName;
        try
        {
            var (code, said, all) = RunPhase(["--bench-floor", "--size", $"{width}x{height}"], data, width, height);
            var lines = all.Where(l => l.StartsWith("the floor, ", StringComparison.Ordinal)).ToArray();
            return (code == 0 && lines.Length > 0, code, lines, said);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static int? Figure(IEnumerable<string> lines, Regex pattern) =>
        lines.Select(l => pattern.Match(l)).FirstOrDefault(m => m.Success) is { } m ? int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : null;

    /// <summary>
    /// One phase in a process of its own: its exit code, the last lines it printed (shown when it failed) and its
    /// first lines (where the smoke run tells its figures).
    /// </summary>
    private static (int Code, string[] Said, string[] First) RunPhase(string[] args, string data, int width, int height)
    {
        var self = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(self) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // Started as "dotnet Zavrin.Shots.dll" the process is the runtime, and the tool's assembly comes first.
        if (Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            start.ArgumentList.Add(typeof(ScreenBench).Assembly.Location);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        start.Environment["ZAVRIN_DATA_DIR"] = data;
        start.Environment["ZAVRIN_WindowWidth"] = width.ToString(CultureInfo.InvariantCulture);
        start.Environment["ZAVRIN_WindowHeight"] = height.ToString(CultureInfo.InvariantCulture);
        var said = new Queue<string>();
        var first = new List<string>();
        void Heard(object sender, DataReceivedEventArgs e)
        {
            if (e.Data is null)
                return;
            lock (said)
            {
                if (first.Count < 400)
                    first.Add(e.Data);
                said.Enqueue(e.Data);
                if (said.Count > 40)
                    said.Dequeue();
            }
        }
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += Heard;
        process.ErrorDataReceived += Heard;
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var code = -1;
        if (process.WaitForExit(TimeSpan.FromMinutes(15)))
        {
            process.WaitForExit();
            code = process.ExitCode;
        }
        else
            process.Kill(entireProcessTree: true);
        lock (said)
            return (code, said.ToArray(), first.ToArray());
    }

    /// <summary>"1920x1080" as a width and a height.</summary>
    public static (int Width, int Height)? ParseSize(string text) =>
        Size().Match(text) is { Success: true } m
            ? (int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture))
            : null;

    [GeneratedRegex(@"^(\d{3,5})x(\d{3,5})$")]
    private static partial Regex Size();

    [GeneratedRegex(@"First frame drawn after (\d+) ms")]
    private static partial Regex FirstFrameLine();

    [GeneratedRegex(@"Login drawn after (\d+) ms")]
    private static partial Regex LoginLine();
}
