namespace Zavrin;

/// <summary>The features the parents can limit.</summary>
public enum FeatureLimitationForChild
{
    GLOBAL_CHAT = 0,
    PRIVATE_CHAT = 1,
    USE_EMOTION = 2,
    FRIEND = 3,
    IAP = 4,
    SOCIAL_NETWORK_SHARING = 5,
}
