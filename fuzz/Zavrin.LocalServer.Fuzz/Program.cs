using System.Globalization;
using SharpFuzz;
using Zavrin.LocalServer.Fuzz;

// Fuzzing the frame and datagram decoders and the account and shop REST bodies.
//   seeded [--inputs 1000000] [--seed 1]      seeded random inputs, every target; exit code 1 on any finding
//   corpus <folder>                            writes the valid starting inputs, one folder per target
//   afl frame|datagram|accounts|shop           one input per run under afl-fuzz (SharpFuzz), see the README
var mode = args.FirstOrDefault();
switch (mode)
{
    case "seeded":
    {
        var inputs = Number("--inputs", 1_000_000);
        var seed = Number("--seed", 1);
        var failed = false;
        foreach (var target in Enum.GetValues<DecoderTargets.Target>())
        {
            var started = DateTime.UtcNow;
            var findings = SeededRun.Run(target, inputs, seed);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{target}: {inputs} inputs, seed {seed}, {findings.Count} findings, {(DateTime.UtcNow - started).TotalSeconds:0} s"));
            foreach (var finding in findings.Take(20))
            {
                Console.WriteLine($"  input {finding.Index}: {finding.Problem}: {Convert.ToHexString(finding.Input)}");
            }
            failed |= findings.Count > 0;
        }
        return failed ? 1 : 0;
    }
    case "corpus" when args.Length > 1:
        foreach (var target in Enum.GetValues<DecoderTargets.Target>())
        {
            var folder = Directory.CreateDirectory(Path.Combine(args[1], target.ToString().ToLowerInvariant())).FullName;
            var seeds = SeededRun.Seeds(target);
            for (var i = 0; i < seeds.Length; i++)
            {
                File.WriteAllBytes(Path.Combine(folder, $"seed-{i}"), seeds[i]);
            }
        }
        return 0;
    case "afl" when args.Length > 1 && Enum.TryParse<DecoderTargets.Target>(args[1], ignoreCase: true, out var aflTarget):
        Fuzzer.OutOfProcess.Run(stream =>
        {
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            DecoderTargets.Run(aflTarget, copy.ToArray());
        });
        return 0;
    default:
        Console.Error.WriteLine("usage: seeded [--inputs N] [--seed S] | corpus <folder> | afl frame|datagram|accounts|shop");
        return 2;
}

int Number(string name, int fallback) =>
    args.SkipWhile(arg => arg != name).Skip(1).FirstOrDefault() is { } text
        ? int.Parse(text, CultureInfo.InvariantCulture)
        : fallback;
