/*
 * Plain data holder whose three strings are null until filled.
 */
namespace Zavrin;

/// <summary>One resource definition.</summary>
public class ResourceConfig
{
    public string? Id;
    public string? Name;
    public string? ImageUrl;
}
