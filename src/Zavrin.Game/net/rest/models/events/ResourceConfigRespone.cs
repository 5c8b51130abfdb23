namespace Zavrin;

/// <summary>The resource definitions of the exchange events.</summary>
public class ResourceConfigRespone
{
    public List<ResourceConfig>? resourceConfigs;
}
