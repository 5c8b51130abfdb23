using Zavrin.Engine.Core;

namespace Zavrin.Learning;

/// <summary>Marks the card of a question's content panel, whatever its medium.</summary>
public sealed class QuizReadingPanel : Behaviour;

/// <summary>Marks the panel that lays the question's picture out with its text.</summary>
public sealed class QuizReadingTextImage : Behaviour;
