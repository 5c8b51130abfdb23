namespace Zavrin;

/// <summary>A feature with a tutorial of its own: whether that tutorial is still to run.</summary>
public interface IReadyTutorial
{
    bool IsReadyTutorial();
}

/// <summary>A feature whose tutorial can be marked as done.</summary>
public interface ISuccessTutorial
{
    void SuccessTutorial();
}
