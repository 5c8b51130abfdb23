/*
 * Keeps five fixed palettes for generated towns and hands one out by name. Callers go through For,
 * which maps a name to one of the private static instances. Sunny spells out all the values and
 * the other four are copies of it with some replaced, so a change to Sunny also reaches each theme
 * that doesn't override that value.
 */
namespace Zavrin.ContentBuilding;

/// <summary>The colours and tree kinds of one look of a generated town.</summary>
internal sealed record CityTheme(
    string Ground,
    string Park,
    string Road,
    string Sidewalk,
    string Stripe,
    string Water,
    string Trunk,
    string[] Leaves,
    string[] Walls,
    string[] Roofs,
    string[] Awnings,
    string TreeShape,
    string Sky,
    string Fog,
    string Ambient,
    string Sun)
{
    /// <summary>
    /// Matching is exact and case-sensitive: null, an empty string and "sunny" give Sunny, while
    /// "Snow" with a capital throws. A new theme needs an arm here as well as its field.
    /// </summary>
    public static CityTheme For(string? name) => name switch
    {
        null or "" or "sunny" => Sunny,
        "seaside" => Seaside,
        "snow" => Snow,
        "flower" => Flower,
        "autumn" => Autumn,
        _ => throw new InvalidDataException($"There is no town theme '{name}'."),
    };

    /// <summary>
    /// Must stay above the other four fields: static initialisers run in textual order, and a copy
    /// taken while Sunny is still null would fail the type's initialisation.
    /// </summary>
    private static readonly CityTheme Sunny = new(
        Ground: "#86CF5E", Park: "#A5DE6E", Road: "#5A6275", Sidewalk: "#EADFC8", Stripe: "#FFFFFF", Water: "#5EC8F2",
        Trunk: "#8A5A3B", Leaves: ["#3FA34D", "#5BBE4A", "#2E8B57"],
        Walls: ["#FFD25E", "#FF9F7A", "#8FD0FF", "#C7A3FF", "#FFB3D1", "#9FE6B8"],
        Roofs: ["#E2504C", "#4C7BE2", "#F08A24", "#8E5AD6"],
        Awnings: ["#FF6B6B", "#4ECDC4", "#FFD93D", "#6C5CE7"],
        TreeShape: "Blob", Sky: "#8FD6FF", Fog: "#CDEFFF", Ambient: "#B4BCCB", Sun: "#FFF4DC");

    /// <summary>
    /// The copy is shallow, so an array that isn't replaced, such as Awnings, is the same instance
    /// as Sunny's.
    /// </summary>
    private static readonly CityTheme Seaside = Sunny with
    {
        Ground = "#F2DFA0", Park = "#BFE59A", Water = "#2FB7E8", Leaves = ["#3BAF6A", "#4CC27A"],
        Walls = ["#FFFFFF", "#9EE3FF", "#FFE08A", "#FFC2B0"], Roofs = ["#2E86DE", "#48DBFB", "#FF9F43"],
        Sky = "#7FDCFA", Fog = "#D8F6FF",
    };

    private static readonly CityTheme Snow = Sunny with
    {
        Ground = "#F3F7FF", Park = "#E2EEFA", Road = "#7A8294", Sidewalk = "#D9E2EE", Leaves = ["#2F7D5B", "#3D8F6A"],
        Walls = ["#FFB0A0", "#A9D8FF", "#FFE3A3", "#D6C2FF"], Roofs = ["#FFFFFF", "#E8F0FF"], TreeShape = "Cone",
        Sky = "#C2DDF5", Fog = "#E9F2FC", Ambient = "#C0C8D8",
    };

    private static readonly CityTheme Flower = Sunny with
    {
        Ground = "#9EDC7A", Park = "#C7EE8F", Leaves = ["#FF8FC7", "#FFB6E1", "#C89BFF"],
        Walls = ["#FFF0F6", "#FFE7A8", "#D9F2FF", "#E8D9FF"], Roofs = ["#FF6FA8", "#B57BFF", "#FF9966"],
        Sky = "#FFD8EC", Fog = "#FFEAF4",
    };

    private static readonly CityTheme Autumn = Sunny with
    {
        Ground = "#C8C46A", Park = "#D9D27E", Leaves = ["#F28C28", "#E8552E", "#F6C945"],
        Walls = ["#F5E1C0", "#E9B99A", "#CFE3C8", "#F2D28C"], Roofs = ["#9B4A2F", "#C2562B", "#6F4E37"],
        Sky = "#FFDCA8", Fog = "#FBE9CF",
    };
}
