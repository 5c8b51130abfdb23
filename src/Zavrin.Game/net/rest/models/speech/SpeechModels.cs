namespace Zavrin;

/// <summary>A voice of the speech service: its name, its language codes (the first is used), its gender, its natural rate.</summary>
public sealed record VoiceDescription(string Name, List<string> LanguageCodes, string SsmlGender, int NaturalSampleRateHertz)
{
    public const string Male = "MALE";
    public const string Female = "FEMALE";
}

/// <summary>The voice list of a language.</summary>
public sealed record VoiceListResponse(List<VoiceDescription>? Voices);

/// <summary>One line to speak, in the voice named, its pitch in semitones and its rate around 1.</summary>
public sealed record SynthesizeSpeechRequest(
    string Text,
    string LanguageCode,
    string VoiceName,
    string SsmlGender,
    bool Ssml,
    double Pitch,
    double SpeakingRate,
    int SampleRateHertz,
    List<string> EffectsProfileIds);

/// <summary>The spoken line: a Base64 mono 16-bit PCM wave.</summary>
public sealed record SynthesizeSpeechResponse(string? AudioContent);
