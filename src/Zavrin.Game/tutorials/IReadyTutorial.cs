namespace Zavrin;

/// <summary>A feature whose own tutorial may still be due.</summary>
public interface IReadyTutorial
{
    bool IsReadyTutorial();
}

/// <summary>A feature that marks its own tutorial done.</summary>
public interface ISuccessTutorial
{
    void SuccessTutorial();
}
