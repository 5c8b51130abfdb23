namespace Zavrin;

/// <summary>
/// Readies the voices when the game configuration arrives (the server's address is known by then) and asks for
/// the voice list again once a player has signed in, since the speech service acts only for a signed-in player.
/// </summary>
public static class VoiceStartup
{
    public static void Attach()
    {
        ContentController.ConfigurationApplied -= OnConfiguration;
        ContentController.ConfigurationApplied += OnConfiguration;
        ServicesManager.SignedIn -= OnSignedIn;
        ServicesManager.SignedIn += OnSignedIn;
    }

    private static void OnConfiguration(GetConfigsResponseModel reply) => ZRNTextToSpeech.Instance.SetAiConfig(reply.AIKey ?? string.Empty);

    private static void OnSignedIn() => ZRNTextToSpeech.Instance.GetVoices();
}
