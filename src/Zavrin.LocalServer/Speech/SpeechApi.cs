/*
 * Serves the speech routes: one lists voices from a fixed table, the other turns text into a
 * Base64 wave. A synthesis request is checked for voice, rate, blank text and length in that
 * order, and only then reaches EspeakSynthesizer, which runs a process. Refusals are thrown as
 * ApiException with a status and a code.
 */
using System.ComponentModel.DataAnnotations;
using Zavrin.LocalServer.Models;
using Zavrin.LocalServer.Rest;

namespace Zavrin.LocalServer.Speech;

/// <summary>
/// The voices of the game: the voice list of a language and the synthesis of a line, for a signed-in player only.
/// The synthesiser runs here, so no key of any speech service ever reaches a client.
/// </summary>
internal static class SpeechApi
{
    public const string Female = "FEMALE";
    public const string Male = "MALE";

    /// <summary>
    /// Both routes read this table. A voice's first language code and its gender are what choose
    /// the espeak voice; its name only serves for lookup.
    /// </summary>
    private static readonly VoiceModel[] Voices =
    [
        new("en-GB-Standard-C", ["en-GB"], Female, EspeakSynthesizer.SampleRate),
        new("en-GB-Standard-D", ["en-GB"], Male, EspeakSynthesizer.SampleRate),
        new("vi-VN-Standard-C", ["vi-VN"], Female, EspeakSynthesizer.SampleRate),
        new("vi-VN-Standard-D", ["vi-VN"], Male, EspeakSynthesizer.SampleRate),
    ];

    public static void Map(IEndpointRouteBuilder app)
    {
        // The filter sits on the group, so a route added to it needs a signed-in user too.
        var user = app.MapGroup("/speech").AddEndpointFilter<RequireUserFilter>();

        // No language lists all the voices. A code must match whole, whatever its case: "EN-gb"
        // finds two voices, "en" none.
        user.MapGet("/voices", (string? languageCode) => new VoiceListModel(
            [.. Voices.Where(voice => string.IsNullOrEmpty(languageCode) || voice.LanguageCodes.Contains(languageCode, StringComparer.OrdinalIgnoreCase))]));

        user.MapPost("/synthesize", async (SynthesizeBody body, EspeakSynthesizer speech, CancellationToken cancel) =>
        {
            var voice = Voices.FirstOrDefault(v => string.Equals(v.Name, body.VoiceName, StringComparison.OrdinalIgnoreCase))
                ?? throw new ApiException(StatusCodes.Status400BadRequest, "INVALID_VOICE");
            // Zero skips the range check because EspeakRate reads it as normal speech. The negated
            // pattern also refuses NaN, which fails both comparisons.
            if (body.SpeakingRate != 0 && body.SpeakingRate is not (>= EspeakSynthesizer.SlowestRate and <= EspeakSynthesizer.FastestRate))
                throw new ApiException(StatusCodes.Status400BadRequest, "INVALID_SPEAKING_RATE");
            // Blank text is answered with a bare 44-byte header, without starting a process. A bad
            // voice or rate has already been refused by now.
            if (string.IsNullOrWhiteSpace(body.Text))
                return new SynthesizeReply(Convert.ToBase64String(PcmWave.Write([], EspeakSynthesizer.SampleRate)));
            // Slower speech lowers the limit: rate 0.5 becomes 88 words a minute, which allows
            // 2,000 * 88 / 175, or 1,005 characters.
            if (!EspeakSynthesizer.FitsOneClip(body.Text, body.SpeakingRate))
                throw new ApiException(StatusCodes.Status400BadRequest, "TEXT_TOO_LONG");
            try
            {
                var wave = await speech.Synthesize(new SpeechRequest(body.Text, voice.LanguageCodes[0], voice.SsmlGender == Male,
                    body.Ssml, body.Pitch, body.SpeakingRate), cancel);
                return new SynthesizeReply(Convert.ToBase64String(wave));
            }
            catch (SpeechUnavailableException)
            {
                // Only a program that can't be started becomes a 503; other synthesis failures
                // pass through this handler as they are.
                throw new ApiException(StatusCodes.Status503ServiceUnavailable, "TTS_UNAVAILABLE");
            }
        }).WithMetadata(IdempotentWrites.NotStored);
    }

    internal sealed record VoiceModel(string Name, string[] LanguageCodes, string SsmlGender, int NaturalSampleRateHertz);

    internal sealed record VoiceListModel(VoiceModel[] Voices);

    /// <summary>
    /// Pitch is in semitones and isn't checked by the route: EspeakPitch clamps it, so +20 gives
    /// 99.
    /// </summary>
    internal sealed record SynthesizeBody(
        [property: MaxLength(EspeakSynthesizer.MaxTextLength)] string? Text,
        [property: MaxLength(FieldLimits.Id)] string? VoiceName,
        bool Ssml,
        double Pitch,
        double SpeakingRate);

    /// <summary>The clip as a Base64 mono 16-bit wave at the voices' natural rate.</summary>
    internal sealed record SynthesizeReply(string AudioContent);
}
