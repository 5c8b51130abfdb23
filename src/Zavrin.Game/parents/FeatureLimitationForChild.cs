namespace Zavrin;

/// <summary>The features the parents can limit.</summary>
public enum FeatureLimitationForChild
{
}
