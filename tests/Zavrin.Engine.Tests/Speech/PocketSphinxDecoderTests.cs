using Zavrin.Engine.Speech;
using Zavrin.Engine.Tests.Storage;

namespace Zavrin.Engine.Tests.Speech;

/// <summary>Decoders of runtimes side by side, made, used and freed on their own threads at once.</summary>
public sealed class PocketSphinxDecoderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Decoders_made_used_and_freed_on_threads_at_once_each_hear_their_line()
    {
        var samples = WavCapture.Decode(File.ReadAllBytes(SpokenWav.Say("apple", Path.Combine(_folder.Path, "apple.wav"))));
        var alone = Hear(samples);
        var heard = new string?[4];
        using var start = new Barrier(heard.Length);
        var threads = Enumerable.Range(0, heard.Length).Select(i => new Thread(() =>
        {
            start.SignalAndWait(TimeSpan.FromSeconds(30));
            try
            {
                for (var round = 0; round < 5; round++)
                {
                    // The library keeps its log settings process-wide: a decoder made while another is busy must
                    // not take them from under it.
                    heard[i] = Hear(samples);
                }
            }
            catch (InvalidOperationException failure)
            {
                heard[i] = failure.Message;
            }
        })).ToList();

        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => Assert.True(thread.Join(TimeSpan.FromSeconds(90)), "a decoder's thread ended"));

        Assert.False(string.IsNullOrEmpty(alone));
        Assert.All(heard, line => Assert.Equal(alone, line));
    }

    /// <summary>What a fresh decoder hears in the samples, listening for "apple".</summary>
    private static string Hear(short[] samples)
    {
        using var decoder = PocketSphinxDecoder.Create(SpeechOptions.DefaultModelFolder);
        if (!decoder.UseGrammar(SpeechGrammar.Build(["apple"], decoder.Knows)))
            return "no grammar";
        decoder.Start();
        decoder.Process(samples, wholeUtterance: true);
        decoder.End();
        return decoder.Hypothesis;
    }
}
