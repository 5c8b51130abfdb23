namespace Zavrin.LocalServer.Hosting;

/// <summary>
/// The draws that decide what a player gets or sees (drops, bots, question order, suggested names, box contents).
/// Unseeded, every stream is <see cref="Random.Shared"/>. With a seed, each named stream is its own generator
/// started from the seed and the name, so a stream repeats its draws run after run however often the others drew.
/// Secrets (tokens, codes, passwords, answer ids) never come from here.
/// </summary>
public sealed class WorldRandom(int? seed)
{
    public int? Seed { get; } = seed;

    /// <summary>The generator of the named stream; safe to use from several threads.</summary>
    public Random For(string stream) => Seed is { } value ? new Locked(Mix(value, stream)) : Random.Shared;

    // FNV-1a over the name, folded into the seed: string.GetHashCode changes from one process to the next.
    private static int Mix(int seed, string stream)
    {
        var hash = 2166136261u ^ (uint)seed;
        foreach (var c in stream)
            hash = (hash ^ c) * 16777619u;
        return (int)(hash & int.MaxValue);
    }

    /// <summary>A seeded generator whose draws may come from request threads and timers at once.</summary>
    private sealed class Locked(int seed) : Random(seed)
    {
        private readonly Lock _gate = new();

        public override int Next() { lock (_gate) return base.Next(); }

        public override int Next(int maxValue) { lock (_gate) return base.Next(maxValue); }

        public override int Next(int minValue, int maxValue) { lock (_gate) return base.Next(minValue, maxValue); }

        public override long NextInt64() { lock (_gate) return base.NextInt64(); }

        public override long NextInt64(long maxValue) { lock (_gate) return base.NextInt64(maxValue); }

        public override long NextInt64(long minValue, long maxValue) { lock (_gate) return base.NextInt64(minValue, maxValue); }

        public override double NextDouble() { lock (_gate) return base.NextDouble(); }

        public override float NextSingle() { lock (_gate) return base.NextSingle(); }

        public override void NextBytes(byte[] buffer) { lock (_gate) base.NextBytes(buffer); }

        public override void NextBytes(Span<byte> buffer) { lock (_gate) base.NextBytes(buffer); }

        protected override double Sample() { lock (_gate) return base.Sample(); }
    }
}
