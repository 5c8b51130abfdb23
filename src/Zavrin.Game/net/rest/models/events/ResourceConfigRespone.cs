namespace Zavrin;

/// <summary>The ways of earning the exchange events' resources.</summary>
public class ResourceConfigRespone
{
    public List<ResourceConfigDTO> resourceConfigs = [];
}
