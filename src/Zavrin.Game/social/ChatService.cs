namespace Zavrin;

/// <summary>The chat model and sender.</summary>
public class ChatService
{
}
