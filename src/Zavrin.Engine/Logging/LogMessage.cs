using Microsoft.Extensions.Logging;

namespace Zavrin.Engine.Logging;

/// <summary>One line written through the engine's loggers: its level, category, text and the exception it carries.</summary>
public readonly record struct LogMessage(LogLevel Level, string Category, string Text, Exception? Exception);
