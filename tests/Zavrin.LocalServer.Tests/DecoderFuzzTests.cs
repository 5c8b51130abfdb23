using Zavrin.LocalServer.Fuzz;
using Zavrin.TestKit.TimeLimits;

namespace Zavrin.LocalServer.Tests;

/// <summary>A short seeded run of the decoder fuzzing harness; the long runs are the harness's own commands.</summary>
public sealed class DecoderFuzzTests
{
    // 20,000 inputs of pure processor work: a few seconds alone, but a minute and more when every core is busy.
    [Theory, TimeLimit(240)]
    [InlineData(DecoderTargets.Target.Frame)]
    [InlineData(DecoderTargets.Target.Datagram)]
    [InlineData(DecoderTargets.Target.Accounts)]
    [InlineData(DecoderTargets.Target.Shop)]
    public void Mutated_and_random_inputs_never_crash_or_hang_a_decoder(DecoderTargets.Target target)
    {
        var findings = SeededRun.Run(target, inputs: 20_000, seed: 20261226);

        Assert.Empty(findings.Select(finding => $"input {finding.Index}: {finding.Problem}: {Convert.ToHexString(finding.Input)}"));
    }
}
