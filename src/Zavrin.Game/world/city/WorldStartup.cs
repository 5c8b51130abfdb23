using Zavrin.Engine.Content;

namespace Zavrin.World;

/// <summary>What the game's start-up hands the world: the content its map scenes come from, and the configuration's maps.</summary>
public static class WorldStartup
{
    public static void Attach(ContentService content)
    {
        CityScene.Register(content);
        ContentController.ConfigurationApplied -= OnConfiguration;
        ContentController.ConfigurationApplied += OnConfiguration;
    }

    private static void OnConfiguration(GetConfigsResponseModel reply) => WorldData.ApplyConfiguration(reply.Maps, reply.Locations);
}
