using Zavrin.Engine.Core;

namespace Zavrin;

/// <summary>Marks the object that holds the learning area's tutorial.</summary>
public sealed class LearningParameterTutorial : Behaviour
{
}
