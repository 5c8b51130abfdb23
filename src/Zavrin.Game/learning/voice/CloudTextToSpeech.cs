using Commons.Scripts.API;
using Zavrin.API;
using Zavrin.Common;
using Zavrin.Engine.Async;
using Zavrin.Engine.Audio;

namespace Zavrin;

/// <summary>
/// The client of the speech service that the game's own server runs: it asks for voice lists and syntheses for the
/// signed-in player (the login's token is the only credential) and reports each reply by the id of its request.
/// Calls start on the main thread and their events are raised there.
/// </summary>
public sealed class CloudTextToSpeech
{
    private long _lastRequestId;

    public event Action<List<VoiceDescription>, long>? VoicesReceived;
    public event Action<SynthesizeSpeechResponse, long>? SynthesisSucceeded;
    public event Action<string, long>? VoicesFailed;
    public event Action<string, long>? SynthesisFailed;

    /// <summary>Asks for the voice list of a language code; the reply comes as <see cref="VoicesReceived"/> or <see cref="VoicesFailed"/>.</summary>
    public long GetVoices(string languageCode)
    {
        var id = Interlocked.Increment(ref _lastRequestId);
        Send(id, () => ServicesManager.APIServices.GetAsync<VoiceListResponse>(APIMasterCall.Path(ZavrinEndPoint.GET_SPEECH_VOICES, languageCode),
                null, null, false, 1, null),
            reply => VoicesReceived?.Invoke(reply.Voices ?? [], id), message => VoicesFailed?.Invoke(message, id)).Forget("Voice list");
        return id;
    }

    /// <summary>Asks for one line in a voice; the reply comes as <see cref="SynthesisSucceeded"/> or <see cref="SynthesisFailed"/>.</summary>
    public long Synthesize(string text, VoiceDescription voice, bool ssml, double pitch, double speakingRate, int sampleRateHertz,
        List<string> effectsProfileIds)
    {
        var id = Interlocked.Increment(ref _lastRequestId);
        var body = new SynthesizeSpeechRequest(text, voice.LanguageCodes.FirstOrDefault() ?? string.Empty, voice.Name, voice.SsmlGender, ssml,
            pitch, speakingRate, sampleRateHertz, effectsProfileIds);
        Send(id, () => ServicesManager.APIServices.PostAsync<SynthesizeSpeechResponse>(ZavrinEndPoint.POST_SPEECH_SYNTHESIZE, body, null, null, false, 1, null),
            reply => SynthesisSucceeded?.Invoke(reply, id), message => SynthesisFailed?.Invoke(message, id)).Forget("Speech synthesis");
        return id;
    }

    /// <summary>The reply's Base64 wave as a clip; null when it holds no sound.</summary>
    public static AudioClip? Decode(SynthesizeSpeechResponse reply) =>
        string.IsNullOrEmpty(reply.AudioContent) ? null : Utils.ClipFromWav(Convert.FromBase64String(reply.AudioContent));

    private static async Task Send<T>(long id, Func<Task<T>> call, Action<T> succeeded, Action<string> failed)
    {
        T reply;
        try
        {
            reply = await call();
        }
        catch (Exception failure) when (failure is RestCallException or HttpRequestException or TaskCanceledException or InvalidDataException
            or System.Text.Json.JsonException or InvalidOperationException)
        {
            Debugger.Log($"Speech request {id} failed: {failure.Message}", LogLevel.WARNING);
            failed(failure.Message);
            return;
        }
        succeeded(reply);
    }
}
