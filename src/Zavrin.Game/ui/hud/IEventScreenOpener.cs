namespace Zavrin;

/// <summary>Opens the event screen on an event (empty for the first one) after reloading the events; the events feature gives it.</summary>
public interface IEventScreenOpener
{
    Task Open(string eventId);
}
