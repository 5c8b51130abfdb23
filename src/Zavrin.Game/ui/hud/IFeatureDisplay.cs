namespace Zavrin.UIGlobal;

/// <summary>The places of the game whose screens show their own set of feature entry points.</summary>
public enum FeatureDisplay
{
    MainGame,
    MyHouse,
    TutorialMyHouse,
}

/// <summary>Shows the entry points of the switched-on features that a place allows.</summary>
public interface IFeatureDisplay
{
    void Apply(FeatureDisplay display);
}
