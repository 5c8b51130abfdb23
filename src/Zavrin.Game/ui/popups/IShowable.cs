namespace Zavrin.Popups;

/// <summary>A cached popup that shows itself once its data is set.</summary>
public interface IShowable
{
    void Show();

    /// <summary>Shows the component when it is itself showable.</summary>
    static void TryShow(object? component)
    {
        if (component is IShowable showable)
            showable.Show();
    }
}
