using Zavrin.Common;

namespace Zavrin;

/// <summary>Builds the NPCs of the loaded map.</summary>
public abstract class NPCFactory : Factory<object>
{
    public static NPCFactory? Instance { get; protected set; }

    public string mapId = string.Empty;
}
