using Zavrin.Model;

/// <summary>Travels to a map chosen on the map selection screen; the start-up gives <see cref="MapOpener"/>.</summary>
public interface IMapOpener
{
    void OpenMap(MapModel map);
}
